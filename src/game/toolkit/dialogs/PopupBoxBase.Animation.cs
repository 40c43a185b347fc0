/*
 * Supplies the motion for Show and Hide, which hang their completion work on the one tween that
 * AnimateIn or AnimateOut returns. Both call PrepareContent first, then fade the mask and choose
 * the motion by mode, which Show stores and Hide reuses. Fades of the mask and the content run
 * alongside and are not waited for. SuperAwake records restingPlace, and AnimateIn sets the
 * restingScale that AnimateOut shrinks from.
 */
namespace Bixie.Game.Toolkit;

// The four ways in and out. Each answers the tween whose end is the end of the show or the hide.
public partial class PopupBoxBase
{
    private const float PopScale = 0.3f;
    private const float PopSeconds = 0.6f;
    private const float SoftPopScale = 0.85f;
    private const float SoftPopSeconds = 0.35f;
    private const float QuickFadeSeconds = 0.3f;
    private const float SlowDimSeconds = 1;
    private const float SwingDrop = 220;
    private const float SwingTilt = -5;
    private const float SwingSeconds = 0.6f;
    private const float SwingFadeSeconds = 0.5f;
    private const float AnimatorSeconds = 0.5f;

    private Vector3 restingPlace;
    private float restingScale = 1;

    private Tween AnimateIn()
    {
        var face = PrepareContent();
        // Content that fits a width rests at the share it keeps on this screen, and pops about that.
        restingScale = mContent.Get<FitWidth>()?.Share ?? 1;
        mContent.LocalScale = new(restingScale);
        // Only the soft pop has a mask that finishes first, 0.3 s against 0.35 s; in the other
        // modes it goes on darkening after the show has ended.
        FadeinMask(mode == PopupMode.ScaleOutbackWithAlpha ? QuickFadeSeconds : SlowDimSeconds);
        switch (mode)
        {
            case PopupMode.ScaleOutback:
                // With a resting scale of 0.8 the content starts at 0.3 * 0.8 = 0.24 and grows to
                // 0.8.
                mContent.LocalScale = new(PopScale * restingScale);
                return mContent.ScaleTo(restingScale, PopSeconds).Eased(Ease.OutBack);
            case PopupMode.ScaleOutbackWithAlpha:
                FadeIn(face, QuickFadeSeconds);
                mContent.LocalScale = new(SoftPopScale * restingScale);
                return mContent.ScaleTo(restingScale, SoftPopSeconds).Eased(Ease.OutBack);
            case PopupMode.RotateMoveWithAlpha:
                FadeIn(face, SwingFadeSeconds);
                (mContent.LocalPosition, mContent.LocalAngle) = (restingPlace - Vector3.UnitY * SwingDrop, SwingTilt);
                // The rise is relative, so it ends at restingPlace only because the content was
                // just put the same 220 units below it.
                return Swing(SwingDrop, tilt: 0);
            default:
                return WaitForAnimator();
        }
    }

    private Tween AnimateOut()
    {
        var face = PrepareContent();
        FadeoutMask(QuickFadeSeconds);
        switch (mode)
        {
            case PopupMode.ScaleOutback:
                return mContent.ScaleTo(PopScale * restingScale, PopSeconds).Eased(Ease.InBack);
            case PopupMode.ScaleOutbackWithAlpha:
                face?.FadeTo(0, QuickFadeSeconds).Linear();
                return mContent.ScaleTo(SoftPopScale * restingScale, SoftPopSeconds).Eased(Ease.InBack);
            case PopupMode.RotateMoveWithAlpha:
                face?.FadeTo(0, SwingFadeSeconds).Linear();
                return Swing(-SwingDrop, SwingTilt);
            default:
                return WaitForAnimator();
        }
    }

    /// <summary>Stops a show or a hide that is under way, and answers the widget that fades the content.</summary>
    private Widget? PrepareContent()
    {
        var face = mContent.Get<Widget>();
        if (face is null && mode != PopupMode.ScaleOutback)
            Log.Error("Need ContentWidget!!!!");
        // The dialog's own animator is in charge here, so no tween is stopped.
        if (mode == PopupMode.PopupByAnimation)
            return face;

        mContent.KillTweens();
        if (face is not null && mode != PopupMode.ScaleOutback)
            Tween.Kill(face);
        return face;
    }

    private static void FadeIn(Widget? face, float seconds)
    {
        face?.Alpha = 0;
        face?.FadeTo(1, seconds).Linear();
    }

    private Motion Swing(float rise, float tilt)
    {
        mContent.MoveLocalBy(Vector3.UnitY * rise, SwingSeconds).Eased(Ease.InOutSine);
        // The turn waits 0.3 s and takes 0.3 s, ending together with the 0.6 s move, so it can
        // stand for both.
        return mContent.RotateLocalTo(tilt, SwingSeconds / 2).Eased(Ease.InOutSine).Delayed(SwingSeconds / 2);
    }

    /// <summary>
    /// The wait is fixed and does not ask the animator, so a closing motion has to fit into 0.5 s:
    /// OnHidedOver then deactivates the dialog.
    /// </summary>
    private Sequence WaitForAnimator() => Tween.Sequence().Wait(AnimatorSeconds).WithTarget(this);
}
