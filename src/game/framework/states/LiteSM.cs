namespace TOVAM;

/// <summary>A small machine of named states. A change is asked for at any time, and made by the owner's next step.</summary>
public sealed partial class LiteSM
{
    /// <summary>No state, or no change.</summary>
    public const string None = "None";

    private readonly Dictionary<string, LiteState> mStates = [];
    private string mNextState = None;

    public LiteState? CurState { get; private set; }

    /// <summary>While set, changes are not taken.</summary>
    public bool StateLocked { get; set; }

    /// <summary>The pending change. Asking for the current state cancels it; asking for none leaves that state at once.</summary>
    public string NextState
    {
        get => mNextState;
        set
        {
            if (StateLocked)
                return;
            mNextState = value == CurState?.Name ? None : value;
            if (value != None)
                return;
            CurState?.OnNotifyExit();
            CurState = null;
        }
    }

    public LiteState Add(string name, LiteState state)
    {
        mStates.Add(name, state);
        (state.Name, state.Performer) = (name, this);
        return state;
    }

    public LiteState Add(
        string name, ED_1Param<LiteState>? onEnter, ED_1Param<LiteState>? onUpdate = null, ED_1Param<LiteState>? onExit = null)
    {
        var state = new LiteState();
        state.OnEnter += onEnter;
        state.OnUpdate += onUpdate;
        state.OnExit += onExit;
        return Add(name, state);
    }

    public void Update(float deltaTime)
    {
        if (mNextState != None)
        {
            Switch();
        }
        else if (CurState is { } state)
        {
            state.TickTime += deltaTime;
            state.OnNotifyUpdate();
        }
    }

    public void Clear()
    {
        mStates.Clear();
        CurState = null;
    }

    private void Switch()
    {
        if (!mStates.TryGetValue(mNextState, out var next))
        {
            Log.Error($"There is no state called {mNextState}.");
            mNextState = None;
            return;
        }

        (next.LastState, next.TickTime) = (CurState?.Name ?? None, 0);
        CurState?.OnNotifyExit();
        (mNextState, CurState) = (None, next);
        next.OnNotifyEnter();
    }
}
