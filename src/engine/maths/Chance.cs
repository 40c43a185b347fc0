using System.Security.Cryptography;

namespace Bixie.Engine;

/// <summary>The game's one source of randomness. Unless the host seeds it, no two runs are alike.</summary>
public static class Chance
{
    private static Dice dice = new(BitConverter.ToUInt64(RandomNumberGenerator.GetBytes(sizeof(ulong))));

    /// <inheritdoc cref="Dice.Value"/>
    public static float Value => dice.Value;

    public static void Seed(int seed) => dice = new((ulong)seed);

    /// <inheritdoc cref="Dice.Below"/>
    public static int Below(int count) => dice.Below(count);

    /// <inheritdoc cref="Dice.Between(int, int)"/>
    public static int Between(int min, int max) => dice.Between(min, max);

    /// <inheritdoc cref="Dice.Between(float, float)"/>
    public static float Between(float min, float max) => dice.Between(min, max);

    public static T Pick<T>(IReadOnlyList<T> choices) => dice.Pick(choices);

    public static void Shuffle<T>(IList<T> items) => dice.Shuffle(items);
}
