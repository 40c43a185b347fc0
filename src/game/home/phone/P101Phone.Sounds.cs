namespace Bixie.Game.Home;

// The ring, and the caller's cry for help.
public sealed partial class P101Phone
{
    /// <summary>Bixie asks the player to answer.</summary>
    public const string AnswerItVoice = "Bixie:p101_vo02";

    private const string RingId = "playRing";
    private const string RingSound = "P101:p101_phoneCall";
    private const float RingVolume = 0.7f;
    private const float RingEverySeconds = 30;

    private bool isAwake;

    private static string HelpVoice => $"{NpcBase.GetModelNameUpperStr(Caller)}:help";

    private static void PlayHelpSound() => Common.PlaySoundEffect(HelpVoice);

    private static void StopHelpSound() => Common.StopSoundEffect(HelpVoice);

    private static void Ring()
    {
        Common.StopSoundEffect(RingSound);
        Common.PlaySoundEffect(RingSound, delay: 0, isLoop: false, RingVolume);
    }

    /// <summary>Rings now and every so often, in place of any ringing that was going on.</summary>
    private void PlayRingSound()
    {
        if (!isAwake || !mIsVisible)
            return;
        Tween.Kill(RingId);
        Tween.Sequence(RingId).Call(Ring).Wait(RingEverySeconds).Loop();
        Owner.Require<Animator>().Play("phone@idle");
    }

    private void StopRingSound()
    {
        if (!isAwake)
            return;
        Tween.Kill(RingId);
        Common.StopSoundEffect(RingSound);
        Owner.Require<Animator>().Play("phone@start");
    }
}
