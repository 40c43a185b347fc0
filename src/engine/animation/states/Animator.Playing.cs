namespace Bixie.Engine;

// A change of state is known at once, and shows in the animator's next turn, which comes before the frame is drawn.
public sealed partial class Animator
{
    private Puppet? puppet;
    private LiveState? current;
    private BoundClip? shown;
    private PlayedAnimation? skeletonPlayback;
    private double played;
    private float sinceEntering;
    private float? fadeSeconds;
    private bool isEntering;
    private bool isFresh = true;

    protected override void OnEnable()
    {
        if (isFresh && current is null && Chart.Default is { } state)
            SwitchTo(state, 0);
    }

    // Disabling only the component is a pause.
    protected override void OnDisable()
    {
        if (Owner.IsActiveInTree)
            return;
        (current, isEntering, isFresh) = (null, false, true);
        chart?.Parameters.ClearTriggers();
    }

    protected override void Animate()
    {
        Prepare();
        if (isEntering)
            Enter();
        else if (current is not null)
            Advance(current, Time.Delta * Speed);

        if (!isEntering && IsRunning && Chart.Take(current, NormalizedTime) is { } way && Chart.Find(way.To.Text) is { } next)
            SwitchTo(next, way.Fade ?? next.Description.Fade);
        if (isEntering)
            Enter();
    }

    // For a change made by another animation, after this one's turn.
    protected override void LateUpdate()
    {
        if (!isEntering)
            return;
        Prepare();
        Enter();
    }

    // As late as possible, so that what code has done to a new object counts as authored.
    private void Prepare()
    {
        if (!isFresh)
            return;
        (isFresh, shown) = (false, null);
        if (puppet is null)
            Chart.Bind(this, puppet = new());
        else
            puppet.Restore();
    }

    private void SwitchTo(LiveState state, float? fade, double from = 0) =>
        (current, fadeSeconds, played, isEntering) = (state, fade, from, true);

    private void Enter()
    {
        var (state, left) = (current!, shown);
        (isEntering, sinceEntering, shown) = (false, 0, state.Bound);
        left?.Leave(shown);
        shown!.Begin(played, fadeSeconds ?? 0);
        skeletonPlayback = state.Animation is null
            ? null
            : Owner.Require<Skeleton>().Play(state.Animation, state.Loops).FadingIn(fadeSeconds).Seek((float)played);

        foreach (var behaviour in state.Description.Behaviours)
            Guard.Run((behaviour, animator: this), static call => call.behaviour.OnEnter(call.animator), this);
        if (current == state && !isEntering)
            Advance(state, 0);
    }

    private void Advance(LiveState state, float seconds)
    {
        played += seconds * state.Description.Speed;
        sinceEntering += seconds;
        skeletonPlayback?.Speed = Speed * state.Description.Speed;
        state.Bound!.Advance(played, sinceEntering);
    }
}
