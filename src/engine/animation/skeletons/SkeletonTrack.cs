/*
 * Moves one animation at a time and queues the rest. Advance steps the clock, sends cues and
 * reports passes, and then may start the next. Only Start changes Current, so each change begins a
 * cross-fade.
 */
namespace Bixie.Engine;

/// <summary>The animation that plays on one of a skeleton's tracks, and those that wait their turn.</summary>
internal sealed class SkeletonTrack(Skeleton skeleton)
{
    private readonly Queue<PlayedAnimation> waiting = [];
    private double sinceStart;

    public PlayedAnimation? Current { get; private set; }

    /// <summary>Replaces all that plays and waits.</summary>
    public void Set(PlayedAnimation? playback)
    {
        waiting.Clear();
        Start(playback);
    }

    public void Enqueue(PlayedAnimation playback)
    {
        if (Current is null)
            Start(playback);
        else
            waiting.Enqueue(playback);
    }

    public void Advance(float seconds)
    {
        if (Current is not { } playing)
            return;
        // Counted before the clock moves, so that a pass ending in this step shows as a rise.
        var passes = playing.Moment.Passes;
        sinceStart += seconds;
        playing.Played += seconds * playing.Speed;

        // Any of these callbacks may play something else.
        while (Current == playing && playing.TakeCue() is { } cue)
            skeleton.Owner.Send(cue.Method, cue.Argument, required: false);
        while (Current == playing && playing.TakePass())
            skeleton.ReportCompleted(playing);

        var isAtEnd = playing.IsOver || playing.Duration == 0 || playing.Moment.Passes > passes;
        if (Current != playing || !waiting.TryPeek(out var next))
            return;
        // A delay of 0.5 starts the next 0.5 seconds after the present one began, even in mid-pass
        // and whatever its speed; 0 waits for isAtEnd.
        if (next.Delay > 0 ? sinceStart + Time.Tolerance >= next.Delay : isAtEnd)
            Start(waiting.Dequeue());
    }

    private void Start(PlayedAnimation? playback)
    {
        skeleton.BeginCrossFade(playback);
        (Current, sinceStart) = (playback, 0);
    }
}
