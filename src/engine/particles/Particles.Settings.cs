namespace Bixie.Engine;

// Lengths are in the object's own units, so an effect grows with its object's scale.
public sealed partial class Particles
{
    /// <summary>Particles take these in turn. With none, this only leads the effects on its children.</summary>
    [Authored(Main = true)]
    public Sprite[] Sprites { get; set; } = [];

    [Authored]
    public BlendMode Blend { get; set; }

    /// <summary>Plays whenever it becomes enabled. One whose parent has particles leaves that to the parent.</summary>
    [Authored]
    public bool AutoPlay { get; set; } = true;

    /// <summary>Destroys its object once it has played and the last particle, here or below, is gone.</summary>
    [Authored]
    public bool DestroyWhenDone { get; set; }

    /// <summary>Seconds from <see cref="Play"/> to the first particle, after the delay of the parent's particles.</summary>
    [Authored]
    public float Delay { get; set; }

    /// <summary>How long it emits, or the length of one round of a loop.</summary>
    [Authored]
    public float Duration
    {
        get;
        set => field = value > 0 ? value : throw new ArgumentException("a duration must be more than 0");
    } = 1;

    [Authored]
    public bool Loop { get; set; }

    /// <summary>Begins as if it had been playing for a particle's whole life.</summary>
    [Authored]
    public bool Prewarm { get; set; }

    /// <summary>Particles a second.</summary>
    [Authored]
    public float Rate { get; set; }

    [Authored]
    public Burst[] Bursts { get; set; } = [];

    /// <summary>Particles stay where they were born when the object moves on, and so form a trail.</summary>
    [Authored]
    public bool InWorld { get; set; }

    /// <summary>For an effect made for a view this high: it and its layers grow to fill the view of any camera.</summary>
    [Authored]
    public float ViewHeight { get; set; }

    /// <summary>Particles are born anywhere in a rectangle of this size…</summary>
    [Authored]
    public Vector2 Box { get; set; }

    /// <summary>…and this far out along their direction: one number makes a ring, [0, r] a disc.</summary>
    [Authored]
    public Spread Radius { get; set; }

    /// <summary>Degrees anticlockwise from +x. A burst shares the range out evenly.</summary>
    [Authored]
    public Spread Direction { get; set; } = new(0, 360);

    [Authored]
    public Spread Speed { get; set; }

    /// <summary>Seconds.</summary>
    [Authored]
    public Spread Life { get; set; } = 1;

    /// <summary>The width of the sprite's frame.</summary>
    [Authored]
    public Spread Size { get; set; } = 0.3f;

    /// <summary>Degrees at birth.</summary>
    [Authored]
    public Spread Angle { get; set; }

    /// <summary>Degrees a second.</summary>
    [Authored]
    public Spread Spin { get; set; }

    /// <summary>Turns each sprite's right side the way it flies.</summary>
    [Authored]
    public bool PointsAhead { get; set; }

    /// <summary>Each particle is tinted with one of these.</summary>
    [Authored]
    public Color[] Colors { get; set; } = [];

    /// <summary>Downward acceleration; below zero, particles rise.</summary>
    [Authored]
    public float Gravity { get; set; }

    /// <summary>Slows particles down. Without gravity, one comes to rest after speed / drag.</summary>
    [Authored]
    public float Drag { get; set; }

    /// <summary>How far particles drift from side to side, like falling leaves.</summary>
    [Authored]
    public float Sway { get; set; }

    /// <summary>How often a second they turn over, like confetti.</summary>
    [Authored]
    public float Tumble { get; set; }

    /// <summary>Factors on the size, evenly spaced from birth to death.</summary>
    [Authored]
    public float[] Grow { get; set; } = [];

    /// <summary>Factors on the alpha, evenly spaced from birth to death.</summary>
    [Authored]
    public float[] Fade { get; set; } = [];

    /// <summary>Factors on the colour, evenly spaced from birth to death.</summary>
    [Authored]
    public Color[] Tint { get; set; } = [];
}
