namespace Bixie.Game.Toolkit;

/// <summary>
/// A boss's health bar at the top of the screen: its fill "bar", the sparks "healthdown" at the fill's end, and the animation
/// "ProgressOut" that takes it away.
/// </summary>
public readonly record struct BossBar(SceneObject Root)
{
    public SpriteWidget Fill => Root.Descendant<SpriteWidget>("bar");

    public Particles Sparks => Root.Descendant<Particles>("healthdown");

    /// <summary>Where the end of the fill is at a share of the health, from the bar's middle.</summary>
    public float EndAt(float share) => Fill.Width * (share - 0.5f);

    /// <summary>Shows the bar full, with its sparks still.</summary>
    public void Enter()
    {
        Root.Active = true;
        Show(1);
        Sparks.Stop();
    }

    /// <summary>Fills the bar to a share of the health, and puts the sparks at its end.</summary>
    public void Show(float share)
    {
        Fill.FillAmount = share;
        Sparks.Owner.LocalPosition = Vector3.UnitX * EndAt(share);
    }

    /// <summary>Lets the bar run down to a share of the health, with the sparks flying at its end until it is there.</summary>
    public Motion Drain(float share, float seconds)
    {
        var (fill, sparks) = (Fill, Sparks);
        sparks.Play();
        return Tween.To(() => fill.FillAmount, Show, share, seconds).OnComplete(sparks.Stop);
    }

    public void Leave() => Root.Require<Animator>().Play("ProgressOut");
}
