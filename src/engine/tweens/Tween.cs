namespace Bixie.Engine;

/// <summary>
/// Something that plays over time: one <see cref="Motion"/> or a <see cref="Engine.Sequence"/> of them. It runs from the
/// moment it is made, and ends with its target.
/// </summary>
public abstract partial class Tween
{
    public const int Forever = -1;

    private double elapsed;
    private int passesDone;
    private bool hasBegun;

    private protected Tween(object? target)
    {
        Target = target;
        Tweens.Add(this);
    }

    /// <summary>Neither finished nor killed. One that waits out its delay is running.</summary>
    public bool IsRunning => !IsKilled && !IsFinished && !IsOrphaned;

    /// <summary>The seconds of one pass, without the delay.</summary>
    public abstract float Duration { get; }

    internal object? Target { get; set; }

    internal object? Id { get; set; }

    internal float Delay { get; set; }

    internal int Passes { get; set; } = 1;

    internal bool IsUnscaled { get; set; }

    internal bool IsKept { get; set; }

    internal bool IsNested { get; set; }

    internal bool IsKilled { get; private set; }

    internal bool IsFinished { get; private set; }

    internal bool IsOrphaned => Target is Entity { IsDestroyed: true } || Id is Entity { IsDestroyed: true };

    internal Action? Started { get; set; }

    internal Action? Updated { get; set; }

    internal Action? Completed { get; set; }

    internal float TotalSeconds => Delay + Duration * Passes;

    /// <summary>Counts restarts, so that a callback which restarts the tween ends the update it is called from.</summary>
    private protected int Run { get; private set; }

    /// <summary>Stops it for good: where it is, or at its end and with its completion called.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && IsRunning && Passes != Forever)
            PlayTo(TotalSeconds);
        IsKilled = true;
    }

    /// <summary>Plays it again from its first start values. It must still be running, or be one that is kept.</summary>
    public void Restart()
    {
        if (IsKilled)
            return;
        Rewind();
        elapsed = 0;
    }

    internal void Advance(float seconds) => PlayTo(elapsed += seconds);

    /// <summary>Plays forwards to a time counted from the start of the delay.</summary>
    internal void PlayTo(double time)
    {
        time -= Delay;
        if (!IsRunning || time < -Time.Tolerance)
            return;

        var run = Run;
        BeginOnce();
        while (IsStill(run) && time + Time.Tolerance >= (passesDone + 1) * (double)Duration)
        {
            EndPass(run);

            // An endless loop that takes no time runs once an update.
            if (Duration <= 0 && Passes == Forever)
                return;
        }

        if (IsStill(run))
            Play((float)Math.Max(0, time - passesDone * (double)Duration));
    }

    internal void Rewind()
    {
        if (hasBegun && !IsOrphaned)
            Undo();
        (passesDone, IsFinished) = (0, false);
        Run++;
    }

    private protected bool IsStill(int run) => IsRunning && Run == run;

    /// <summary>The moment to read start values.</summary>
    private protected virtual void Begin() { }

    private protected abstract void Show(float seconds, int pass);

    /// <summary>Puts back what the passes so far have changed.</summary>
    private protected abstract void Undo();

    private protected virtual void PrepareNextPass() => Undo();

    private void BeginOnce()
    {
        if (hasBegun)
            return;
        hasBegun = true;
        Guard.Run(Started, Target ?? Id);
        Begin();
    }

    private void Play(float seconds)
    {
        Show(seconds, passesDone);
        Guard.Run(Updated, Target ?? Id);
    }

    private void EndPass(int run)
    {
        Play(Duration);
        if (!IsStill(run))
            return;

        IsFinished = ++passesDone == Passes;
        if (IsFinished)
            Guard.Run(Completed, Target ?? Id);
        else
            PrepareNextPass();
    }
}
