/*
 * Keeps steps sorted by start time and drives their tweens itself. Adding a tween marks it as
 * nested, so that Tweens leaves it alone, and Show then plays each step that has been reached to
 * its own local time. Undo rewinds the steps, for a restart as well as between the passes of a
 * loop.
 */
namespace Bixie.Engine;

/// <summary>Tweens, waits and calls on one time line. Build it in the frame that makes it.</summary>
public sealed class Sequence : Tween
{
    private readonly List<Step> steps = [];
    private float end;
    /// <summary>
    /// Where Join starts its tween. Insert and CallAt leave it as it is.
    /// </summary>
    private float lastStart;

    internal Sequence()
        : base(target: null)
    {
    }

    public override float Duration => end;

    /// <summary>Plays a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(lastStart = end, tween);

    /// <summary>Plays a tween together with the step appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    /// <summary>Plays a tween from a given second.</summary>
    public Sequence Insert(float at, Tween tween)
    {
        if (tween.Passes == Forever)
            throw new ArgumentException("An endless tween cannot be a step; loop the sequence instead.", nameof(tween));
        tween.IsNested = true;
        // The length is read here, so a delay or loop must be set on the tween before it is added.
        return Add(new(at, tween, null), tween.TotalSeconds);
    }

    public Sequence Wait(float seconds)
    {
        // Taken before the end moves: after 2 seconds of steps and Wait(1), Join starts at 2 and
        // Append at 3.
        lastStart = end;
        end += Math.Max(0, seconds);
        return this;
    }

    /// <summary>Calls back after everything so far.</summary>
    public Sequence Call(Action? callback) => CallAt(lastStart = end, callback);

    public Sequence CallAt(float at, Action? callback) => Add(new(at, null, callback), 0);

    private protected override void Show(float seconds, int pass)
    {
        var run = Run;
        // A callback may kill or restart the sequence, and IsStill then stops this outdated walk.
        for (var i = 0; i < steps.Count && steps[i].At <= seconds + Time.Tolerance && IsStill(run); i++)
        {
            var step = steps[i];
            var isNew = !step.IsReached;
            step.IsReached = true;
            // At the end each tween gets its full time, so that rounding in the subtraction cannot
            // leave one unfinished.
            step.Tween?.PlayTo(seconds >= end ? step.Tween.TotalSeconds : seconds - step.At);
            if (isNew)
                Guard.Run(step.Callback, Target ?? Id);
        }
    }

    private protected override void Undo()
    {
        // Backwards, so that where steps changed the same value, the earliest start value is put
        // back last.
        for (var i = steps.Count - 1; i >= 0; i--)
        {
            if (steps[i].IsReached)
                steps[i].Tween?.Rewind();
            steps[i].IsReached = false;
        }
    }

    private Sequence Add(Step step, float seconds)
    {
        // Steps with equal starts keep the order they were added in; with no earlier step, the
        // index is -1 + 1 = 0.
        steps.Insert(steps.FindLastIndex(earlier => earlier.At <= step.At) + 1, step);
        end = Math.Max(end, step.At + seconds);
        return this;
    }

    private sealed record Step(float At, Tween? Tween, Action? Callback)
    {
        public bool IsReached { get; set; }
    }
}
