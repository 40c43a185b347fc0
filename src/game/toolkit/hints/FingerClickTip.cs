namespace Bixie.Game.Toolkit;

/// <summary>A finger, animated by its skeleton, that taps a world position.</summary>
public sealed class FingerClickTip : TipActionBase
{
    private const float TapSeconds = 2;

    /// <summary>From the fingertip to the middle of the hand, where the object stands.</summary>
    private static readonly Vector3 FingerOffset = new(0.12f, -0.12f, 0);

    public Vector3 clickPos;
    public bool isOffsetToFinger = true;

    private Skeleton Finger => Owner.Require<Skeleton>();

    public void PlayClickTip() => PlayTip();

    public void StopClickTip()
    {
        StopTip();
        (Finger.Alpha, Owner.Active) = (0, false);
    }

    protected override void OnStart()
    {
        if (!IsPlaying)
            StopClickTip();
    }

    protected override void OnCreate() => Finger.Alpha = 0;

    protected override void MainAction() => Steps()
        .Call(Appear)
        .Append(Finger.FadeTo(1, FadeSeconds))
        .Wait(TapSeconds)
        .Append(Finger.FadeTo(0, FadeSeconds))
        .OnComplete(EndCycle);

    protected override void OnPlayedOut() => Owner.Active = false;

    private void Appear()
    {
        Owner.Position = isOffsetToFinger ? clickPos + FingerOffset : clickPos;
        (Owner.Active, Finger.Alpha) = (true, 0);
    }
}
