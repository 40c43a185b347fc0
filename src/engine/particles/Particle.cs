namespace Bixie.Engine;

/// <summary>One particle, in its emitter's space or in the world's.</summary>
internal struct Particle
{
    public Sprite Sprite;
    public Color Color;
    public Vector2 Position;
    public Vector2 Velocity;

    /// <summary>How long one of the emitter's units was, in this particle's space, when it was born.</summary>
    public float Unit;

    public float Size;
    public float Angle;
    public float Spin;
    public float Age;
    public float Life;

    /// <summary>Keeps neighbours from swaying and tumbling in step.</summary>
    public float Phase;

    public readonly float Progress => Age / Life;
}
