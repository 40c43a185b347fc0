namespace Bixie.Game.Home;

/// <summary>Keeps Bixie busy while she stands about: now and then she has a think or turns a somersault.</summary>
public sealed class P101TrainingBixie : Component
{
    private const string Idle = "aniIdle";
    private const string Think = "aniThink";
    private const string Special = "aniSpecial";

    private Skeleton mBixieSk = null!;

    protected override void OnStart()
    {
        mBixieSk = Owner.Require<Skeleton>();
        mBixieSk.Completed += OnAnimationEnd;
    }

    private void OnAnimationEnd(PlayedAnimation ended)
    {
        if (ended.Name is Think or Special)
            mBixieSk.Play(Idle);
        else if (ended.Name == Idle)
            mBixieSk.Play(Chance.Below(100) switch { < 50 => Idle, < 75 => Think, _ => Special });
    }
}
