/*
 * Plays the closing scene as one routine, NextPart, whose waits keep separately running tweens,
 * sounds and repeated calls in step. It sends Bixie ahead, starts the tumble, stops it at the
 * glass, shows the banner and finishes the game. The waits do not ask whether a tween has ended,
 * so a change to a tween's length needs a matching change to its wait.
 */
namespace Bixie.Game.Run;

// The song is over: Bixie overtakes, the motorbike falls apart, and the monkey bounces about and into the screen's glass.
public sealed partial class P010Run1
{
    private const float OvertakeDistance = 15;
    private const float OvertakeSeconds = 1;
    private const float BreakdownDelay = 0.5f;
    private const float TumbleSeconds = 2.1f;
    private const float BoomSeconds = 0.35f;
    private const float GlassHeight = 0.1f;
    private const float ClingSeconds = 2.8f;
    private const float DropSeconds = 1.5f;
    private const float BannerSeconds = 1.5f;
    private const float LeaveSeconds = 2;
    private const float FadeInStep = 0.02f;
    private const float WhiteFrom = 1.5f;
    private const float WhiteUntil = 3;

    private static readonly Vector3 WreckFlight = new(7, 3, 0);

    /// <summary>The monkey's tumble, with one entry in each for every leg.</summary>
    public Vector3[] BossMovePath = [], BossMoveRotation = [], BossMoveScal = [];

    /// <summary>
    /// BossMovePath sets the number of legs; this array and the other two are read at the same
    /// index and must be at least as long. The times should add up to no more than TumbleSeconds,
    /// or the monkey is still moving when HitTheGlass reads its height.
    /// </summary>
    public float[] BossMoveTime = [];

    private bool mEndGame;
    private float mEndGameTime;

    private SceneObject mMonkey => mMonkeyAnimator.Owner;

    private static Motion ShakeCamera(float seconds, float strength) =>
        Camera.Main.Owner.ShakePosition(seconds, new(new Vector3(strength)));

    private IEnumerable<Wait> NextPart()
    {
        Overtake();
        // The wreck's flight is delayed by the same half second, so it takes off as the breaking
        // animation starts.
        yield return Wait.Seconds(BreakdownDelay);
        mMotorAnimator.Play("aniMotorBroken");
        Common.PlaySoundEffect("P010:p010_motorBreak");
        mMonkeyAnimator.Play("aniMonkeyDie");
        BossMoveAni();
        yield return Wait.Seconds(TumbleSeconds);
        HitTheGlass();
        yield return Wait.Seconds(ClingSeconds);
        Common.PlaySoundEffect("P010:p010_monkeyDrop");
        yield return Wait.Seconds(DropSeconds);

        var banner = UiRoot.Descendant("SuccessEffect");
        ShowFinishBanner(banner);
        yield return Wait.Seconds(BannerSeconds);
        mEndGame = true;
        Throb(banner);
        yield return Wait.Seconds(LeaveSeconds);
        DoTakePhoto();
        FinishGame();
    }

    private void Overtake()
    {
        Common.PauseEffect(EngineSound);
        Runner.Combo.Hide();
        Runner.ShowSprint(true);
        mBixie.MoveXTo(mBixie.Position.X + OvertakeDistance, OvertakeSeconds).Linear().OnComplete(() => Runner.ShowSprint(false));
        mMotorAnimator.Owner.MoveBy(WreckFlight, OvertakeSeconds).Delayed(BreakdownDelay);
        Common.PlaySoundEffect("P009:p009_speedUp");
    }

    private void BossMoveAni()
    {
        var tumble = Tween.Sequence();
        var turned = Vector3.Zero;
        foreach (var (leg, place) in BossMovePath.Index())
        {
            var seconds = BossMoveTime[leg];
            // Rotations are given as totals from the start, but RotateBy wants the turn for this
            // leg. Totals of 90 and then 450 become turns of 90 and 360, which keeps the full
            // spin.
            tumble.Append(mMonkey.MoveTo(place, seconds).Linear())
                .Join(mMonkey.RotateBy(BossMoveRotation[leg] - turned, seconds).Linear())
                .Join(mMonkey.ScaleTo(BossMoveScal[leg], seconds).Linear());
            turned = BossMoveRotation[leg];
        }

        // Repeats until HitTheGlass cancels it.
        CallEvery(nameof(Boom), BoomSeconds, BoomSeconds);
    }

    [Callable]
    private void Boom()
    {
        var p009_attack = Art.Child<Particles>("p009_attack");
        p009_attack.Owner.Position = mMonkey.Position;
        p009_attack.Play();

        // The glass has a sound of its own.
        if (MathF.Abs(mMonkey.Position.Y - GlassHeight) > 0.001f)
            Common.PlaySoundEffect("P010:p010_monkeyCrash");
        ShakeCamera(seconds: 0.15f, strength: 0.3f);
    }

    private void HitTheGlass()
    {
        // Comes first, or the bursts and small shakes would go on every 0.35 seconds while the
        // monkey clings.
        CancelCalls(nameof(Boom));
        Common.PlaySoundEffect("Monkey:die");
        mMonkeyAnimator.Speed = 0;
        Common.PlaySoundEffect("P010:p010_glassBroke");
        Art.Descendant("suiboli").Active = true;
        Art.Descendant("p010_crash").Active = true;

        // Read once, so both moves measure from the same point: 1 down, then 6 more. Shake, pause,
        // slide and pause take 0.5 + 1 + 1 + 0.3 = 2.8 seconds, which is ClingSeconds, so the drop
        // sound in NextPart falls on the start of the last move.
        var height = mMonkey.Position.Y;
        Tween.Sequence()
            .Append(ShakeCamera(seconds: 0.5f, strength: 0.7f))
            .Wait(1)
            .Append(mMonkey.MoveYTo(height - 1, 1).Eased(Ease.OutCubic))
            .Wait(0.3f)
            .Append(mMonkey.MoveYTo(height - 7, 1).Eased(Ease.OutCubic));
    }

    /// <summary>
    /// Whitens by 0.02 a step, 50 steps from clear to full, until 1.5 seconds; holds until 3; then
    /// clears again. Whiteness clamps itself, so extra steps do no harm.
    /// </summary>
    private void StepClosingFade()
    {
        mEndGameTime += Time.FixedDelta;
        if (mEndGameTime <= WhiteFrom)
            Whiteness += FadeInStep;
        else if (mEndGameTime > WhiteUntil)
            Whiteness -= FadeOutStep;
    }
}
