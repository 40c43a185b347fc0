namespace TMIK;

/// <summary>A chain that takes over smoothly from a running animation, and hands back to it as smoothly.</summary>
public sealed class IKAnim : IKCCD
{
    private const float UsualBlendSeconds = 0.3f;
    private const float UsualDelay = 0.5f;

    private float mStopElapse;
    private float mStopIKTime;
    private float mPlayElapse;
    private float mPlayIKTime;

    [Callable]
    public override void Play() => Play(UsualBlendSeconds, UsualDelay);

    /// <summary>Blends in at once, and after the delay carries on from the pose of that moment.</summary>
    public void Play(float bufferTime, float delay)
    {
        if (IsPlaying())
            return;
        base.Play();
        (mPlayIKTime, mPlayElapse) = (bufferTime, 0);

        // Without a blend, nothing else would keep the chain from snapping to a stale pose.
        RememberPose();
        CancelCalls(nameof(OnStartPlay));
        CallLater(nameof(OnStartPlay), delay);
    }

    [Callable]
    public override void Stop() => Stop(UsualBlendSeconds);

    public void Stop(float bufferTime)
    {
        CancelCalls(nameof(OnStartPlay));
        if (!IsPlaying())
            return;
        base.Stop();
        (mStopIKTime, mStopElapse) = (bufferTime, 0);
    }

    [Callable]
    public void OnStartPlay() => RememberPose();

    protected override void OnUpdateIK()
    {
        if (IsPlaying())
            Reach();
        else if (mStopElapse < mStopIKTime)
            HandBack();
    }

    private void Reach()
    {
        RememberAnimation();
        Pose(reachingShare: 1);
        base.OnUpdateIK();
        RememberPose();
        if (mPlayElapse >= mPlayIKTime)
            return;
        Pose(mPlayElapse / mPlayIKTime);
        RememberPose();
        mPlayElapse += Time.Delta;
    }

    private void HandBack()
    {
        RememberAnimation();
        Pose(1 - mStopElapse / mStopIKTime);
        mStopElapse += Time.Delta;
    }

    private void RememberAnimation()
    {
        foreach (var bone in Bones)
            bone.MotionRotation = bone.Trans.Rotation;
    }

    private void Pose(float reachingShare)
    {
        foreach (var bone in Bones)
            bone.Trans.Rotation = Turns.Blend(bone.MotionRotation, bone.LastRotation, reachingShare);
    }
}
