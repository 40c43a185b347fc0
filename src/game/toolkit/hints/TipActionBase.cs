namespace Bixie.Game.Toolkit;

/// <summary>A tip that shows a child what to do: it plays a short cycle, rests, and starts over until it is stopped.</summary>
public abstract class TipActionBase : Component
{
    protected const float FadeSeconds = 0.2f;

    public float startDelay;

    /// <summary>The seconds of the main movement: one round of circling, or one slide.</summary>
    public float duration = 0.5f;

    /// <summary>How often the circling and sliding fingers move in one cycle.</summary>
    public int tipCount = 3;

    public float restartDelay = 3;
    public bool repeatForver = true;

    /// <summary>From <see cref="PlayTip"/> until it is stopped or has played out, rests included.</summary>
    public bool IsPlaying => Tween.IsAnyRunning(this);

    /// <summary>Starts the tip from its beginning, also when it is playing already.</summary>
    public virtual void PlayTip()
    {
        Tween.Kill(this);
        StartAction();
    }

    public virtual void StopTip() => Tween.Kill(this);

    protected virtual void StartAction() => Steps().Wait(startDelay).OnComplete(MainAction);

    /// <summary>Plays one cycle, made of <see cref="Steps"/>, that completes with <see cref="EndCycle"/>.</summary>
    protected abstract void MainAction();

    /// <summary>The only cycle of a tip that does not repeat is over.</summary>
    protected virtual void OnPlayedOut() { }

    /// <summary>A sequence that ends when the tip is stopped.</summary>
    protected Sequence Steps() => Tween.Sequence(this);

    protected void EndCycle()
    {
        if (repeatForver)
            Steps().Wait(restartDelay).OnComplete(MainAction);
        else
            OnPlayedOut();
    }
}
