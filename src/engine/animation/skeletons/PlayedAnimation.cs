namespace Bixie.Engine;

/// <summary>One animation that a skeleton plays or has queued.</summary>
public sealed class PlayedAnimation
{
    private CueCursor cues;
    private int reportedPasses;

    internal PlayedAnimation(RigAnimation animation, bool loops, float delay) =>
        (Animation, Loops, Delay, Fade, cues) = (animation, loops, delay, animation.Fade, new(animation.Clip.Cues));

    /// <summary>Raised at the end of every pass.</summary>
    public event Action? Completed;

    public string Name => Animation.Name;

    public bool Loops { get; }

    public float Duration => Animation.Length;

    public float Speed { get; set; } = 1;

    /// <summary>Seconds of the animation played so far, over all passes.</summary>
    public float Time => (float)Played;

    public bool IsOver => Moment.IsOver;

    internal RigAnimation Animation { get; }

    internal float Delay { get; }

    internal float Fade { get; private set; }

    internal double Played { get; set; }

    internal Moment Moment => new(Played, Duration, Loops);

    public PlayedAnimation AtSpeed(float speed)
    {
        Speed = speed;
        return this;
    }

    public PlayedAnimation OnComplete(Action callback)
    {
        Completed += callback;
        return this;
    }

    /// <summary>Sets the cross-fade into it; null keeps the animation's own.</summary>
    public PlayedAnimation FadingIn(float? seconds)
    {
        Fade = seconds ?? Fade;
        return this;
    }

    /// <summary>Jumps to a time, leaving out the events on the way.</summary>
    public PlayedAnimation Seek(float seconds)
    {
        Played = seconds;
        reportedPasses = Moment.Repeats ? Moment.Passes : 0;
        cues.Seek(seconds, Duration, Loops);
        return this;
    }

    internal Cue? TakeCue() => cues.TryTake(Played, Duration, Loops, out var index) ? Animation.Clip.Cues[index] : null;

    internal bool TakePass()
    {
        if (reportedPasses >= Moment.Passes)
            return false;
        reportedPasses++;
        Guard.Raise(Completed);
        return true;
    }
}
