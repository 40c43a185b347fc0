namespace Bixie.Game.Fly;

/// <summary>The winged star that makes Bixie fast, and safe, for a while.</summary>
public sealed class P001Speedup : P001Obstacle
{
    public override void Hit() => Owner.Destroy();
}
