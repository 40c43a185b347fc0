namespace Bixie.Game.Fly;

/// <summary>A flock that circles towards Bixie, and scatters when she flies into it.</summary>
public sealed class P001Bird : P001Obstacle
{
    private const float ScatterSeconds = 5;
    private const float ScatterWidth = 10;

    /// <summary>Degrees a second.</summary>
    public float rotateSpeed = 30;

    public float moveSpeed = 1;

    public override void Hit()
    {
        if (!mIsAniStart)
            return;
        Common.PlaySoundEffect("P001:p001_hitbird");
        (mIsAniStart, mIsHit) = (false, true);
        foreach (var bird in Owner.Children)
            Scatter(bird);
        Owner.Destroy(ScatterSeconds);
    }

    protected override void Update()
    {
        base.Update();
        if (!mIsAniStart)
            return;

        var turn = Maths.Euler(0, 0, rotateSpeed * Time.Delta);
        for (var i = 0; i < Owner.Children.Count; i++)
            Owner.Children[i].LocalPosition = Vector3.Transform(Owner.Children[i].LocalPosition, turn);
        Owner.Position -= Vector3.UnitX * (moveSpeed * Time.Delta);
    }

    // Scattered birds may be in sight long after the place of their flock has passed.
    protected override void EndAni()
    {
        if (!mIsHit)
            base.EndAni();
    }

    private static void Scatter(SceneObject bird)
    {
        var x = NqUtils.RandomProbability(2, 5) ? ScatterWidth : -ScatterWidth;
        var y = NqUtils.RandomProbability(1, 2) ? BixieUtils.RandomInt(-20, -11) : BixieUtils.RandomInt(10, 19);
        bird.MoveBy(new(x, y, 0), ScatterSeconds);
        var skeleton = bird.Require<Skeleton>();
        skeleton.Mirror = x > 0;
        skeleton.Play("aniStartled", loop: true);
        MakeHarmless(bird);
    }
}
