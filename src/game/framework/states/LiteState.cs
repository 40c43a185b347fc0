namespace TOVAM;

/// <summary>One state of a <see cref="LiteSM"/>.</summary>
public class LiteState
{
    public event ED_1Param<LiteState>? OnEnter;

    public event ED_1Param<LiteState>? OnUpdate;

    public event ED_1Param<LiteState>? OnExit;

    public string Name { get; internal set; } = LiteSM.None;

    /// <summary>The state that it was entered from.</summary>
    public string LastState { get; internal set; } = LiteSM.None;

    /// <summary>Seconds since it was entered.</summary>
    public float TickTime { get; internal set; }

    /// <summary>Updates since it was entered.</summary>
    public int LoopTimes { get; private set; }

    public LiteSM? Performer { get; internal set; }

    public virtual void OnNotifyUpdate()
    {
        LoopTimes++;
        OnUpdate?.Invoke(this);
    }

    public virtual void OnNotifyEnter()
    {
        LoopTimes = 0;
        OnEnter?.Invoke(this);
    }

    public virtual void OnNotifyExit() => OnExit?.Invoke(this);
}
