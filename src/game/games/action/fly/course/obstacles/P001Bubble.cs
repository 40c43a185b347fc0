namespace Bixie.Game.Fly;

/// <summary>Big soap bubbles that drift upwards, and burst when touched.</summary>
public sealed class P001Bubble : P001Obstacle
{
    public float maxGravityScale = 0.08f;
    public float minGravityScale = 0.03f;

    public override void Hit(SceneObject go)
    {
        Common.PlaySoundEffect("P001:p001_hitbubble");
        MakeHarmless(go);
        var body = go.Require<Body2D>();
        (body.GravityScale, body.Velocity) = (0, Vector2.Zero);
        var skeleton = go.Require<Skeleton>();
        skeleton.Play("aniExplode");
        go.Destroy(skeleton.Duration("aniExplode"));
    }

    protected override void StartAni()
    {
        base.StartAni();
        foreach (var bubble in Owner.Children)
            bubble.Require<Body2D>().GravityScale = -Chance.Between(minGravityScale, maxGravityScale);
    }
}
