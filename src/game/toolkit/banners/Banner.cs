namespace Bixie.Game.Toolkit;

/// <summary>A banner that plays once it is activated, and tells whoever waits on it when its animation is over.</summary>
public abstract class Banner : Component
{
    private OnAniFinish? onAniFinish;

    /// <summary>What is called when the banner's animation is over.</summary>
    public delegate void OnAniFinish();

    public void SetFinishCallBack(OnAniFinish? callback) => onAniFinish = callback;

    // What sits in the way of a game's last banner makes room as soon as it shows.
    protected override void OnEnable()
    {
        if (EndsTheGame)
            GivesWay.ClearAll();
    }

    /// <summary>Called by the banner's own animation at its end.</summary>
    [Callable]
    public void OnIntroAniFinish()
    {
        onAniFinish?.Invoke();
        if (HidesWhenOver)
            Owner.Active = false;
    }

    /// <summary>Whether it leaves the screen once it has played.</summary>
    protected virtual bool HidesWhenOver => true;

    /// <summary>Whether it is the last thing a game shows, for which the display makes way.</summary>
    protected virtual bool EndsTheGame => true;
}
