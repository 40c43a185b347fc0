/*
 * Freezes the run at the first block in reach and frees it on the tap that smashes it. Reach calls
 * StopForTutorial, TouchScreen calls ReleaseTutorial, and the same tap goes on through AttackItems
 * to EndTutorial.
 */
namespace Bixie.Game.Run;

// Once in every sitting, everything stops at the first block until the player taps.
public sealed partial class P009Bixie
{
    private const string TutorialVoice = "Bixie:p009_vo02";
    private const float HandTilt = 15;
    private const float HandTiltSeconds = 0.3f;
    private const float RealStartDelay = 0.5f;

    private bool tip;

    private SceneObject tipHand => Page.UiRoot.Descendant("hand");

    private void StopForTutorial()
    {
        Common.PlaySoundEffect(TutorialVoice);
        Page.Music.PauseBackgroundMusic();
        (Road.canMove, tipHand.Active, Animator.Speed) = (false, true, 0);
        Tween.Sequence()
            .Append(tipHand.RotateTo(HandTilt, HandTiltSeconds))
            .Append(tipHand.RotateTo(0, HandTiltSeconds))
            .WithTarget(tipHand)
            .Loop();
    }

    private void ReleaseTutorial()
    {
        Page.Music.ResumeBackgroundMusic();
        (Road.canMove, tipHand.Active, Animator.Speed) = (true, false, 1);
        // The tilt loops without end, so hiding the hand would not stop it.
        tipHand.KillTweens();
    }

    private void EndTutorial()
    {
        // Clearing p009Tip also lets P009Run count time again. On a first play the song then
        // starts 1.5 seconds later: half a second here and one in GameRealStart.
        tip = GameManager.Instance.p009Tip = false;
        Common.StopSoundEffect(TutorialVoice);
        if (!Page.IsFirstPlay)
            return;
        Combo.Hide();
        comboNum = 0;
        Page.CallLater(nameof(Page.GameRealStart), RealStartDelay);
    }
}
