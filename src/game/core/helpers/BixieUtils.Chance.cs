namespace Bixie.Game.Core;

// Random picks. Every range includes both its ends.
public static partial class BixieUtils
{
    public static int RandomInt(int min, int max) => Chance.Between(min, max);

    /// <summary>The same with a random sign.</summary>
    public static int RandomIntOPP(int min, int max) => RandomInt(min, max) * (Hit() ? 1 : -1);

    /// <summary>Even odds.</summary>
    public static bool Hit() => RandomInt(0, 1) == 1;

    /// <summary>True when the value is in the set already; otherwise it is added.</summary>
    public static bool IsExit(HashSet<int> set, int value) => !set.Add(value);

    /// <summary>Draws a value that the set lacks, and adds it. A caller who keeps the set gets all before any repeats.</summary>
    public static int RandomIntNotRepeat(int min, int max, HashSet<int> set)
    {
        var range = Enumerable.Range(Math.Min(min, max), Math.Abs(max - min) + 1);
        if (set.IsSupersetOf(range))
            set.Clear();
        var value = Chance.Pick([.. range.Except(set)]);
        set.Add(value);
        return value;
    }

    /// <summary>All the values, which enumerate in a random order.</summary>
    public static HashSet<int> RandomIntNotRepeat(int min, int max)
    {
        HashSet<int> drawn = [];
        while (drawn.Count <= Math.Abs(max - min))
            RandomIntNotRepeat(min, max, drawn);
        return drawn;
    }

    /// <summary>Any element; 0 or null from an empty list.</summary>
    public static T? RandomList<T>(IReadOnlyList<T> list) => list.GetRandom();

    /// <summary>An element whose index the set lacks, which is added to it; nothing from an empty list.</summary>
    public static T? RandomListNotRepeat<T>(IReadOnlyList<T> list, HashSet<int> set) =>
        list.IsEmpty() ? default : list[RandomIntNotRepeat(0, list.Count - 1, set)];

    public static void Reshuffle<T>(IList<T> list) => Chance.Shuffle(list);
}
