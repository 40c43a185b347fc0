/*
 * Holds the tweens that the Tween constructor registers, and moves them on by scaled or unscaled
 * time. Update first advances them all, then sweeps out the ended ones. Nested tweens are skipped
 * throughout, as their sequence plays them, and leave the list at the next sweep.
 */
namespace Bixie.Engine;

/// <summary>Every live tween, updated in the order they were made. One made in a callback waits for the next update.</summary>
internal static class Tweens
{
    private static readonly List<Tween> Live = [];

    public static void Add(Tween tween) => Live.Add(tween);

    public static void Update()
    {
        for (int i = 0, count = Live.Count; i < count; i++)
        {
            var tween = Live[i];
            var seconds = tween.IsUnscaled ? Time.UnscaledDelta : Time.Delta;
            // With no time passed, not even a new tween begins.
            if (seconds > 0 && !tween.IsNested)
                Advance(tween, seconds);
        }

        Sweep(endsFinished: true);
    }

    /// <summary>Kills at once the tweens whose object has gone, as the next update would.</summary>
    public static void DropOrphans() => Sweep(endsFinished: false);

    public static bool Any(object idOrTarget)
    {
        foreach (var tween in Live)
        {
            if (tween.IsRunning && Matches(tween, idOrTarget))
                return true;
        }

        return false;
    }

    public static void Kill(object? idOrTarget, bool complete)
    {
        // Completing a tween can run callbacks that add to the list, which would make a foreach
        // throw.
        for (int i = 0, count = Live.Count; i < count; i++)
        {
            if (Matches(Live[i], idOrTarget))
                Live[i].Kill(complete);
        }
    }

    /// <summary>
    /// A null key matches every tween that is not nested.
    /// </summary>
    private static bool Matches(Tween tween, object? key) =>
        !tween.IsNested && (key is null || key.Equals(tween.Id) || key.Equals(tween.Target));

    private static void Advance(Tween tween, float seconds)
    {
        try
        {
            tween.Advance(seconds);
        }
        catch (Exception exception)
        {
            // Killed, it cannot throw again next frame, and the other tweens still get their
            // update.
            tween.Kill();
            Log.Exception(exception, tween.Target ?? tween.Id);
        }
    }

    private static void Sweep(bool endsFinished)
    {
        foreach (var tween in Live)
        {
            // A kept tween stays listed after finishing, until it is killed or its object goes.
            // Killing the others makes a later Restart do nothing.
            if (!tween.IsNested && (tween.IsOrphaned || (endsFinished && tween is { IsFinished: true, IsKept: false })))
                tween.Kill();
        }

        Live.RemoveAll(static tween => tween.IsNested || tween.IsKilled);
    }
}
