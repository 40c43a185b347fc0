namespace Bixie.Game.Run;

/// <summary>The block that the tutorial stops at. It belongs to no beat, so a run without the tutorial goes without it.</summary>
public sealed class PracticeBlock : Component
{
    protected override void OnCreate()
    {
        if (!GameManager.Instance.p009Tip)
            Owner.Destroy();
    }
}
