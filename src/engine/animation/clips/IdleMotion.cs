namespace Bixie.Engine;

/// <summary>Keeps an object moving for ever, on top of whatever else moves it: a drifting cloud, a breathing button.</summary>
public sealed class IdleMotion : Component, ICheckable
{
    private ScaleLayer scale;
    private IFadeable? glowing;
    private double played;
    private float phase;
    private Vector2 offset;
    private float angle;
    private float fullAlpha;
    private float writtenAlpha = float.NaN;

    /// <summary>Degrees either way.</summary>
    [Authored]
    public Wave Sway { get; set; }

    /// <summary>Up and down.</summary>
    [Authored]
    public Wave Bob { get; set; }

    /// <summary>Left and right.</summary>
    [Authored]
    public Wave Wander { get; set; }

    [Authored]
    public Wave Hop { get; set; }

    /// <summary>The share by which it grows and shrinks.</summary>
    [Authored]
    public Wave Pulse { get; set; }

    [Authored]
    public Wave Squash { get; set; }

    /// <summary>The share by which its alpha dips.</summary>
    [Authored]
    public Wave Glow { get; set; }

    /// <summary>Degrees a second.</summary>
    [Authored]
    public float Spin { get; set; }

    /// <summary>Units a second to the right.</summary>
    [Authored]
    public float Drift { get; set; }

    /// <summary>Units a second upwards.</summary>
    [Authored]
    public float Rise { get; set; }

    /// <summary>The least and the most x of what drifts, or else y of what rises.</summary>
    [Authored]
    public Vector2? Wrap { get; set; }

    /// <summary>Goes on in real time, also while play is frozen: a hint over a paused page.</summary>
    [Authored]
    public bool Unscaled { get; set; }

    public IEnumerable<string> Check()
    {
        if (Glow.Amount != 0 && Owner.Get<IFadeable>() is null)
            yield return $"{Source}: {Owner.Path} has nothing that could glow";
        if (Wrap is { } wrap && wrap.X >= wrap.Y)
            yield return $"{Source}: wrap takes [least, most]";
    }

    protected override void OnStart()
    {
        // Taken from the place, so that neighbours differ and the game's own random numbers stay as they are.
        phase = Maths.Wrap(Vector2.Dot(Owner.Position.XY, new(12.9f, 78.2f)) + Owner.SiblingIndex * 0.618f, 1);
        glowing = Glow.Amount == 0 ? null : Owner.Get<IFadeable>();
    }

    protected override void Animate()
    {
        var seconds = Unscaled ? Time.UnscaledDelta : Time.Delta;
        played += seconds;
        Move(new(Sine(Wander), Sine(Bob) + Hop.Hop(played, phase: phase)), new Vector2(Drift, Rise) * seconds);
        Turn(Sine(Sway), Spin * seconds);
        if (Pulse.Amount != 0 || Squash.Amount != 0)
            scale.Apply(Owner, 1 + Sine(Pulse), 1 + Sine(Squash));
        Dim((Glow.Amount + Sine(Glow)) / 2);
    }

    protected override void OnDisable()
    {
        Move(Vector2.Zero, Vector2.Zero);
        Turn(0, 0);
        scale.Apply(Owner, 1, 1);
        Dim(0);
    }

    private float Sine(Wave wave) => wave.Sine(played, phase: phase);

    private void Move(Vector2 newOffset, Vector2 step)
    {
        if (newOffset == offset && step == Vector2.Zero)
            return;
        var position = Owner.LocalPosition + (newOffset - offset + step).WithZ(0);
        var axis = Drift != 0 ? 0 : 1;
        if (Wrap is { } wrap && step != Vector2.Zero)
            position[axis] = wrap.X + Maths.Wrap(position[axis] - wrap.X, wrap.Y - wrap.X);
        (Owner.LocalPosition, offset) = (position, newOffset);
    }

    private void Turn(float newAngle, float step)
    {
        if (newAngle != angle || step != 0)
            Owner.LocalRotation = Quaternion.Normalize(Owner.LocalRotation * Maths.Euler(0, 0, newAngle - angle + step));
        angle = newAngle;
    }

    private void Dim(float share)
    {
        if (glowing is null)
            return;
        if (glowing.Alpha != writtenAlpha)
            fullAlpha = glowing.Alpha;
        glowing.Alpha = fullAlpha * (1 - share);
        writtenAlpha = glowing.Alpha;
    }
}
