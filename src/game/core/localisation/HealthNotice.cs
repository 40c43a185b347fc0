namespace Bixie.Game.Core;

/// <summary>Marks a notice that this edition does not show: it removes its own object.</summary>
public sealed class HealthNotice : Component
{
    protected override void OnStart()
    {
        Owner.Active = false;
        Owner.Destroy();
    }
}
