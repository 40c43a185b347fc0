/*
 * Runs the page from a white opening to the end of the song, steered by flags that FixedUpdate
 * tests on each step. The opening fade hands over to the StartGame routine, which brings in the
 * riders, and GameRealStart then schedules GameStart. From there RunOneStep moves the clock and
 * the bar, calls for throws on the beats and ends the run when the song is over. SuperAwake has to
 * come before SuperStart, since it finds the objects and notes the places that the entrance leads
 * to.
 */
namespace Bixie.Game.Run;

/// <summary>The Run pair's second game: the monkey throws bits of his motorbike on the beats, and a tap bats them back.</summary>
public sealed partial class P010Run1 : RunPage
{
    private const string EngineSound = "P010:p010_motor";
    private const float EngineVolume = 0.2f;
    private const float EngineDelay = 1;
    private const float EntranceDistance = 15;
    private const float EntranceSeconds = 2;
    private const float OpeningFadeSeconds = 1.5f;
    private const float FadeOutStep = 0.015f;
    private const float FirstStartDelay = 1;
    private const float LaterStartDelay = 1.5f;

    public SceneObject StartEffect = null!;

    private SceneObject mBoss = null!;
    private Animator mMonkeyAnimator = null!, mMotorAnimator = null!;

    // Where Bixie and the boss come to ride.
    private Vector3 mStartPos2, mStartPos3;
    private bool mStartGame = true;
    private float mStartGameTime;
    private bool mBackgroundMove;
    private bool g_CanMove;

    protected override string FirstPlayKey => "CanPlayP010";

    protected override float PhotoDelay => 0.4f;

    protected override float LeadSeconds => 0.8f;

    private SceneObject mBixie => Runner.Owner;

    public override void GameRealStart()
    {
        StartEffect.Active = true;
        CallLater(nameof(GameStart), IsFirstPlay ? FirstStartDelay : LaterStartDelay);
        if (IsFirstPlay)
            RememberFirstPlay();
        else
            Common.PlaySoundEffect("Monkey:bossname");
        // Cleared last, because the delay and the choice above both read it.
        IsFirstPlay = false;
    }

    public void HurtMonkey()
    {
        Common.PlaySoundEffect("P010:p010_monkeyHit");
        mMonkeyAnimator.Restart("aniMonkeyHit");
    }

    public void AfterHurtBixie()
    {
        Common.PlaySoundEffect("Monkey:laugh");
        mMonkeyAnimator.Restart("aniMonkeyLaugh");
    }

    protected override PageNumber GetPageNum() => PageNumber.P010;

    protected override void SuperAwake()
    {
        base.SuperAwake();
        mBoss = Art.Descendant("boss");
        mItemsLayer = mBoss.Child("ItemsLayer");
        (mMonkeyAnimator, mMotorAnimator) = (mBoss.Child<Animator>("monkey"), mBoss.Child<Animator>("motor"));
        Slider.Owner.Active = false;
        Whiteness = 1;
        (mStartPos2, mStartPos3) = (mBixie.Position, mBoss.Position.WithX(mBoss.Position.X * ScreenScale));
    }

    protected override void SuperStart()
    {
        base.SuperStart();
        FillPool();
        // The resting places were noted in SuperAwake, so this shift only sets where the entrance
        // begins.
        mBixie.Position -= Vector3.UnitX * EntranceDistance;
        mBoss.Position -= Vector3.UnitX * EntranceDistance;
        mMonkeyAnimator.Play("aniMonkeyRun");
        mMotorAnimator.Play("aniMotorRun");
        ChooseSong("mLastMusicIndex1", firstTurn: 1, ["BGM:p010_song1", "BGM:p010_song2"], hasSpeedUps: false);
    }

    protected override void FixedUpdate()
    {
        if (mEndGame)
            StepClosingFade();
        if (mStartGame)
            StepOpeningFade();
        // Tested apart from g_CanMove: the background already moves between the end of the
        // entrance and GameStart.
        if (mBackgroundMove)
            BackgroundMove();
        if (g_CanMove)
            RunOneStep();
    }

    private void StepOpeningFade()
    {
        Whiteness -= FadeOutStep;
        // Time ends the fade, not the whiteness reached. Clearing the flag then lets StartGame
        // start only once.
        if ((mStartGameTime += Time.FixedDelta) < OpeningFadeSeconds)
            return;
        mStartGame = false;
        StartRoutine(StartGame());
    }

    private IEnumerable<Wait> StartGame()
    {
        PlayMonkeyArrival();
        mBoss.MoveTo(mStartPos3, EntranceSeconds).Linear();
        mBixie.MoveTo(mStartPos2, EntranceSeconds).Linear();
        // The entrance is waited out in two halves, so that the voice comes after 1 s and the
        // engine, delayed by another 1 s, starts as the riders arrive.
        yield return Wait.Seconds(EntranceSeconds / 2);
        Common.PlaySoundEffect("Bixie:p010_vo01");
        Common.PlaySoundEffect(EngineSound, EngineDelay, isLoop: true, EngineVolume);
        yield return Wait.Seconds(EntranceSeconds / 2);

        GameRealStart();
        Slider.Owner.Active = true;
        mBackgroundMove = true;
        CountReduceTime();
        ListenForTaps();
    }

    [Callable]
    private void GameStart()
    {
        // Clock and music start in the same call; apart, the throws and the bar would be out of
        // step with the song.
        g_CanMove = true;
        Music.PlayBackgroundMusic();
    }

    private void RunOneStep()
    {
        Slider.Advance(SongSeconds);
        totalTime += Time.FixedDelta;
        // The end is tested before the beat, so a beat due on the closing step throws nothing.
        // Clearing g_CanMove keeps the next step from ending the song a second time.
        if (totalTime > SongSeconds)
        {
            g_CanMove = mBackgroundMove = Slider.Owner.Active = false;
            EndSong();
            StartRoutine(NextPart());
        }
        else if (IsBeatDue)
        {
            ShowItems();
            CountReduceTime();
        }
    }
}
