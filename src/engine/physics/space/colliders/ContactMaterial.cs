namespace Bixie.Engine;

/// <summary>How a collider in space rubs and bounces. Of two that meet, the average counts.</summary>
public sealed class ContactMaterial
{
    public static readonly ContactMaterial Plain = new();

    public float Friction { get; init; } = 0.6f;

    /// <summary>From 0 to 1, where a body keeps all its speed.</summary>
    public float Bounce { get; init; }

    /// <summary>Makes the smaller of the two count, whatever it meets.</summary>
    public bool TakesLeast { get; init; }

    internal (float Friction, float Bounce) Against(ContactMaterial other) => TakesLeast || other.TakesLeast
        ? (Math.Min(Friction, other.Friction), Math.Min(Bounce, other.Bounce))
        : ((Friction + other.Friction) / 2, (Bounce + other.Bounce) / 2);
}
