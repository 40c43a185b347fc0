using System.Globalization;

namespace Bixie.Game.Toolkit;

public static partial class NqUtils
{
    /// <summary>Draws without putting back, at most as many as there are, and leaves the original as it is.</summary>
    /// <param name="into">A list to append to, in place of a new one.</param>
    public static List<T> GetRandomListFromList<T>(IEnumerable<T> originalList, int amount, List<T>? into = null)
    {
        List<T> shuffled = [.. originalList];
        Chance.Shuffle(shuffled);
        return shuffled.Take(amount).AppendTo(into);
    }

    public static bool RandomProbability(int numerator, int denominator) => Chance.Below(denominator) < numerator;

    /// <summary>The digits in a name, read as one number: 12 from "sticker12". 0 when they make none.</summary>
    public static int GetNumberIntFromString(string? str) =>
        int.TryParse(DigitsAndDots(str), CultureInfo.InvariantCulture, out var number) ? number : 0;

    /// <summary>The same with a fraction allowed.</summary>
    public static decimal GetNumberDecimalFromString(string? str) =>
        decimal.TryParse(DigitsAndDots(str), CultureInfo.InvariantCulture, out var number) ? number : 0;

    /// <summary>Points at an even spacing along a polyline, from its first point on and round its corners.</summary>
    /// <param name="into">A list to append to, in place of a new one: an aiming line is laid anew in every frame.</param>
    public static List<Vector3> LerpPath(IReadOnlyList<Vector3> path, float spacing, List<Vector3>? into = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(spacing);
        var points = into ?? [];
        var next = 0f;
        for (var i = 1; i < path.Count; i++)
        {
            var length = Vector3.Distance(path[i - 1], path[i]);
            for (; length > 0 && next <= length; next += spacing)
                points.Add(Vector3.Lerp(path[i - 1], path[i], next / length));
            next -= length;
        }

        return points;
    }

    private static string DigitsAndDots(string? text) => string.Concat((text ?? "").Where(c => char.IsAsciiDigit(c) || c == '.'));
}
