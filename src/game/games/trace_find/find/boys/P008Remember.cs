namespace Bixie.Game.Find;

/// <summary>The "Remember!" sign over a boy whose face has just changed.</summary>
public sealed class P008Remember : Component
{
    [Callable]
    private void OnOutFinish() => Owner.Active = false;
}
