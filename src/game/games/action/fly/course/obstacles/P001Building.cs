namespace Bixie.Game.Fly;

/// <summary>A tall house, which shakes when Bixie bumps into it.</summary>
public sealed class P001Building : P001Obstacle
{
    private const float ShakeSeconds = 1;

    private static readonly Shake Tremble = new(new Vector3(0.5f, 0.2f, 0));

    public override void Hit(SceneObject go)
    {
        Common.PlaySoundEffect("P001:p001_hitbuilding");
        MakeHarmless(go);
        go.ShakePosition(ShakeSeconds, Tremble);
    }
}
