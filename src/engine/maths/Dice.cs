namespace Bixie.Engine;

/// <summary>A stream of random numbers that is the same for the same seed, on every machine.</summary>
public sealed class Dice(ulong seed)
{
    private ulong state = seed;

    /// <summary>A real number from 0 to 1.</summary>
    public float Value => (Next() >> 40) / (float)((1 << 24) - 1);

    /// <summary>A whole number from 0 up to, but without, <paramref name="count"/>; 0 when there is none.</summary>
    public int Below(int count) => count <= 0 ? 0 : (int)((Next() >> 32) * (ulong)count >> 32);

    /// <summary>A whole number between two others, both included.</summary>
    public int Between(int min, int max) => min + Below(max - min + 1);

    /// <summary>A real number between two others, both included.</summary>
    public float Between(float min, float max) => float.Lerp(min, max, Value);

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Below(choices.Count)];

    public void Shuffle<T>(IList<T> items)
    {
        for (var last = items.Count - 1; last > 0; last--)
        {
            var other = Below(last + 1);
            (items[last], items[other]) = (items[other], items[last]);
        }
    }

    // SplitMix64.
    private ulong Next()
    {
        var bits = state += 0x9E3779B97F4A7C15;
        bits = (bits ^ bits >> 30) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ bits >> 27) * 0x94D049BB133111EB;
        return bits ^ bits >> 31;
    }
}
