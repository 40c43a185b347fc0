namespace Bixie.Engine;

/// <summary>The range that each particle draws a value from. In content it is one number, or [least, most].</summary>
public readonly record struct Spread(float Least, float Most) : IReadable<Spread>
{
    public static implicit operator Spread(float value) => new(value, value);

    public float At(float share) => float.Lerp(Least, Most, share);

    public static Spread Read(ContentNode node)
    {
        var ends = node.IsText ? [node.Number] : node.Numbers(1, 2);
        return new(ends[0], ends[^1]);
    }
}
