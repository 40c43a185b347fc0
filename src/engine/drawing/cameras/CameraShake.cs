namespace Bixie.Engine;

/// <summary>While enabled, shakes the view of the <see cref="FollowCamera"/> on its object.</summary>
public sealed class CameraShake : Component
{
    private float began;

    /// <summary>How far the view strays at most, in world units.</summary>
    [Authored(Main = true)]
    public Vector2 Strength { get; set; } = new(0.15f);

    /// <summary>Swings a second.</summary>
    [Authored]
    public float Frequency { get; set; } = 9;

    internal Vector2 Offset => IsRunning ? Strength * new Vector2(Wobble(1), Wobble(1.31f)) : Vector2.Zero;

    protected override void OnEnable() => began = Time.Now;

    // Two waves that never line up look like chance, but are smooth and draw no random number.
    private float Wobble(float pace)
    {
        var phase = (Time.Now - began) * Frequency * pace * MathF.Tau;
        return 0.7f * MathF.Sin(phase) + 0.3f * MathF.Sin(phase * 0.37f);
    }
}
