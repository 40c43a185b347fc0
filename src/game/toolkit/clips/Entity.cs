// A namespace of its own, because the engine has an Entity too.
namespace Bixie.Game.Toolkit.Clips;

/// <summary>Plays the clips of its object's <see cref="ClipPlayer"/> by name, and reports each pass near its end.</summary>
public class Entity : Component
{
    private const float UsualCompletion = 0.9f;
    private const float DelayedFadeSeconds = 0.1f;

    private string mCurrentAnimationName = "";
    private float mMaxAniCompletedProcess = UsualCompletion;
    private string mDelayAniName = "";
    private Repeat mDelayMode = Repeat.Loop;
    private int mLoopTimes;

    /// <summary>This pass has been reported, and the next has not begun.</summary>
    private bool mIsCompleted;

    public event Action? OnAnimationCompleted;

    /// <summary>Tells the clip's name, the sender and how many passes there have been.</summary>
    public event Action<string, Entity, int>? OnAnimationCompletedWithName;

    /// <summary>For the clip that plays, and every later one.</summary>
    public float AnimationSpeed
    {
        get;
        set
        {
            field = value;
            State?.Speed = value;
        }
    } = 1;

    /// <summary>The share of the clip that has been played; 1 when none plays.</summary>
    public float AnimationSchedule => IsPlaying() && State is { Length: > 0 } state ? state.Time / state.Length : 1;

    private ClipPlayer? Player => Owner.Get<ClipPlayer>();

    private ClipState? State => mCurrentAnimationName == "" ? null : Player?.Find(mCurrentAnimationName);

    public virtual void PlayAnimation(string name, float fadelength, float maxAniCompletedProcess = UsualCompletion) =>
        PlayAnimation(name, Repeat.Once, fadelength, maxAniCompletedProcess);

    public virtual void PlayAnimation(string name, Repeat mode, float fadelength, float maxAniCompletedProcess = UsualCompletion)
    {
        if (Player is not { } player)
            return;
        player.Play(name, fadelength);
        (mCurrentAnimationName, mMaxAniCompletedProcess, mIsCompleted, mLoopTimes) = (name, maxAniCompletedProcess, false, 0);
        if (State is { } state)
            (state.Repeat, state.Speed) = (mode, AnimationSpeed);
    }

    /// <summary>Of several that wait, all play the clip that was asked for last.</summary>
    public void DelayPlayAnimation(float delay, string name, Repeat mode)
    {
        (mDelayAniName, mDelayMode) = (name, mode);
        CallLater(nameof(DelayPlay), delay);
    }

    public virtual void StopAnimation() => Player?.Stop();

    public bool IsPlaying() => Player is { IsPlaying: true };

    public bool IsPlaying(string name) => Player?.Playing == name;

    protected virtual void OnPreTick() { }

    protected virtual void OnTick() { }

    protected virtual void OnNotifyAnimationCompleted(string name) { }

    protected override void Update()
    {
        OnPreTick();
        if (State is { } state)
            Watch(state);
        OnTick();
    }

    // Rewinding at the clip's length would rob these two of what they are for.
    private static float EndOfPass(ClipState state) => state.Repeat switch
    {
        Repeat.Hold => float.PositiveInfinity,
        Repeat.BackAndForth => 2 * state.Length,
        _ => state.Length,
    };

    [Callable]
    private void DelayPlay() => PlayAnimation(mDelayAniName, mDelayMode, DelayedFadeSeconds);

    private void Watch(ClipState state)
    {
        if (!mIsCompleted)
        {
            if (!IsPlaying(state.Name) || AnimationSchedule >= mMaxAniCompletedProcess)
                Report(state.Name);
        }
        else if (IsPlaying(state.Name) && (state.Time == 0 || state.Time > EndOfPass(state)))
        {
            (state.Time, mIsCompleted) = (0, false);
        }
    }

    private void Report(string name)
    {
        mIsCompleted = true;
        var passes = ++mLoopTimes;
        OnAnimationCompleted?.Invoke();
        OnAnimationCompletedWithName?.Invoke(name, this, passes);
        OnNotifyAnimationCompleted(name);
    }
}
