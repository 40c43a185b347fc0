namespace Bixie.Engine;

/// <summary>Steps that run across frames, written as an iterator of <see cref="Wait"/>s.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> steps;
    private Wait wait;
    private long waitFrame;
    private double waitEnd;

    internal Routine(IEnumerable<Wait> steps, Component? owner) => (this.steps, Owner) = (steps.GetEnumerator(), owner);

    public bool IsRunning { get; private set; } = true;

    internal Component? Owner { get; }

    /// <summary>Starts a routine that belongs to no object and so outlives every scene. Its first step runs at once.</summary>
    public static Routine Start(IEnumerable<Wait> steps) => Routines.Start(steps, owner: null);

    public void Stop() => IsRunning = false;

    /// <summary>Once it has stopped: runs what its iterator still owes, such as the end of a <c>using</c>.</summary>
    internal bool Release()
    {
        if (!IsRunning)
            Guard.Run(steps, static steps => steps.Dispose(), Owner);
        return !IsRunning;
    }

    internal void ResumeIfDue(FramePoint point)
    {
        if (IsRunning && wait.Point == point)
            Run(askFirst: true);
    }

    internal void Run(bool askFirst = false)
    {
        try
        {
            if (!askFirst || IsDue())
                TakeStep();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception, Owner);
        }
    }

    private double Now => wait.IsUnscaled ? Time.ExactReal : Time.Exact;

    private bool IsDue() => wait.Point != FramePoint.AfterUpdates
        || (Time.Frame > waitFrame && Now + Time.Tolerance >= waitEnd && (wait.Condition?.Invoke() ?? true));

    private void TakeStep()
    {
        if (!steps.MoveNext())
        {
            Stop();
            return;
        }

        wait = steps.Current;
        (waitFrame, waitEnd) = (Time.Frame, Now + wait.Length);
    }
}
