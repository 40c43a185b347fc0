namespace Bixie.Game.Fly;

/// <summary>Puts the tutorial's dark mask away once it has faded.</summary>
public sealed class P001BgMaskEvent : Component
{
    [Callable]
    public void OnOutFinish() => Owner.Active = false;
}
