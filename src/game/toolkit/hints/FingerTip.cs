namespace Bixie.Game.Toolkit;

/// <summary>A tip whose finger fades in at its start point, makes a gesture and fades out, several times in a cycle.</summary>
public abstract class FingerTip : TipActionBase
{
    /// <summary>Where the gesture begins, in the world.</summary>
    protected abstract Vector3 Start { get; }

    private Widget Finger => Owner.Require<Widget>();

    public void PlayFingerTip() => PlayTip();

    public void StopFingerTip()
    {
        StopTip();
        Owner.KillTweens();
        Tween.Kill(Finger);
        HideAtStart();
    }

    protected override void OnCreate() => HideAtStart();

    protected abstract Tween Gesture();

    protected sealed override void MainAction() => Steps()
        .Call(HideAtStart)
        .Append(Finger.FadeTo(1, FadeSeconds))
        .Append(Gesture())
        .Append(Finger.FadeTo(0, FadeSeconds))
        .Loop(tipCount)
        .OnComplete(EndCycle);

    private void HideAtStart() => (Finger.Alpha, Owner.Position) = (0, Start);
}
