/*
 * Launches a block or a speed-up early enough for it to reach the hint circle on its beat.
 * StartGame plays the arrival, sets the road moving and works out the first launch; from then on
 * FixedUpdate moves the road, advances the slider and the clock, and launches what is due. Items
 * are children of itemsLayer, so moving that layer moves them all. A full slider leads to EndGame,
 * whose routine finishes the page.
 */
namespace Bixie.Game.Run;

/// <summary>The Run pair's first game: blocks come down the road on the beats of a song, and a tap smashes them.</summary>
public sealed class P009Run : RunPage
{
    private const float MonkeyPassSeconds = 2.5f;
    private const float ReadySeconds = 1.5f;
    private const float FirstStartDelay = 1;
    private const float LaunchGapSeconds = 0.4f;
    private const float EndPhotoSeconds = 1;
    private const float AfterPhotoSeconds = 1.5f;
    private const float EndFadeDelay = 1.5f;
    private const float EndFadeStep = 0.01f;

    /// <summary>The speed-up, and then the blocks.</summary>
    public Template[] moveItem = [];

    /// <summary>What is shown when the song is over.</summary>
    public SceneObject Finish = null!;

    private Vector3 startPos1;
    private float mDistance;
    private int m_speedUpIndex;
    private bool mCanShowItems = true;
    private bool endGame;
    private float endTime;

    /// <summary>The road moves and time runs.</summary>
    public bool canMove { get; set; }

    public SceneObject itemsLayer { get; private set; } = null!;

    protected override string FirstPlayKey => "CanPlayP009";

    protected override float PhotoDelay => 0.3f;

    /// <summary>
    /// Distance over units per step gives steps, and the step length turns them into seconds. For
    /// 20 units at 0.1 a step and steps of 0.02 seconds that is 200 steps, or 4 seconds, so a beat
    /// at 10 is launched at 6.
    /// </summary>
    protected override float LeadSeconds => mDistance / runSpeed * Time.FixedDelta;

    private static bool IsTutorial => GameManager.Instance.p009Tip;

    /// <summary>The very first time, it clears the road and gives the player a breath before it starts.</summary>
    [Callable]
    public override void GameRealStart()
    {
        // On a first play this runs twice. The key is saved before the repeat is scheduled, so the
        // second call finds it and starts the song.
        if (!Preferences.Has(FirstPlayKey))
        {
            RememberFirstPlay();
            CallLater(nameof(GameRealStart), FirstStartDelay);
            foreach (var item in itemsLayer.Children)
                item.Destroy();
            return;
        }

        Music.PlayBackgroundMusic();
        (totalTime, showItemsNum, IsFirstPlay) = (0, 0, false);
        SetOff();
    }

    protected override PageNumber GetPageNum() => PageNumber.P009;

    protected override void SuperAwake()
    {
        base.SuperAwake();
        itemsLayer = Art.Descendant("ItemsLayer");
        // The launch point moves in on narrower screens: at 4:3 the scale is 0.75, so an X of 12
        // becomes 9. startPos1 stays there while the layer travels.
        itemsLayer.Position = startPos1 = itemsLayer.Position.WithX(itemsLayer.Position.X * ScreenScale);
    }

    protected override void SuperStart()
    {
        base.SuperStart();
        ChooseSong("mLastMusicIndex", firstTurn: 0, ["BGM:p009_song1", "BGM:p009_song2"], hasSpeedUps: true);
        StartRoutine(StartGame());
    }

    protected override void FixedUpdate()
    {
        if (canMove)
            RunOneStep();
        if (endGame && (endTime += Time.FixedDelta) > EndFadeDelay)
            Whiteness += EndFadeStep;
    }

    private IEnumerable<Wait> StartGame()
    {
        PlayMonkeyArrival();
        yield return Wait.Seconds(MonkeyPassSeconds);
        Runner.Animator.Play("aniIdle");
        Slider.Owner.Active = true;
        yield return Wait.Seconds(ReadySeconds);

        if (IsTutorial)
            SetOff();
        else
            GameRealStart();
        // No yield stands between setting off and these two lines, so no fixed step can run before
        // the first launch time is known.
        mDistance = Vector3.Distance(Art.Descendant("hintcircle").Position, startPos1);
        CountReduceTime();
        yield return Wait.FixedStep;
        ListenForTaps();
    }

    private void SetOff()
    {
        canMove = true;
        Runner.Animator.Play("aniRun");
    }

    private void RunOneStep()
    {
        BackgroundMove();
        itemsLayer.Position -= Vector3.UnitX * runSpeed;
        // In the tutorial the road moves, but the slider and the clock stand still.
        if (IsTutorial)
            return;

        if (!endGame && !IsFirstPlay)
        {
            Slider.Advance(SongSeconds);
            if (Slider.IsFull)
                EndGame();
        }

        totalTime += Time.FixedDelta;
        if (endGame || !IsBeatDue)
            return;
        ShowItems();
        // Has to follow ShowItems, which moves showItemsNum on to the beat whose launch time is
        // wanted here.
        CountReduceTime();
    }

    private void ShowItems()
    {
        // The beat is used up even when nothing is launched. With launches due at 6, 6.25 and 6.5
        // seconds, the second falls inside the 0.4 second gap and is skipped.
        var beat = showItemsNum++;
        if (!mCanShowItems)
            return;
        StartRoutine(WaitForShowItem());

        // SpeedUps lists beat numbers and is read in rising order: with 12 and 40, beat 12
        // launches template 0 and the index then waits for 40.
        var isSpeedUp = m_speedUpIndex < Chart.SpeedUps.Count && Chart.SpeedUps[m_speedUpIndex] == beat;
        if (isSpeedUp)
            m_speedUpIndex++;
        moveItem[isSpeedUp ? 0 : Chance.Between(1, moveItem.Length - 1)].Instantiate(itemsLayer).Teleport(startPos1);
    }

    private IEnumerable<Wait> WaitForShowItem()
    {
        mCanShowItems = false;
        yield return Wait.Seconds(LaunchGapSeconds);
        mCanShowItems = true;
    }

    private void EndGame()
    {
        // Stops the slider and further launches, so this runs once, while the road keeps moving
        // under the banner.
        endGame = true;
        EndSong();
        var banner = UiRoot.Descendant("FinishEffect");
        ShowFinishBanner(banner);
        if (IsBattle)
            Common.PlaySoundEffect("Bixie:p009_vo04");
        Throb(banner);
        StartRoutine(LoadNextScene());
    }

    /// <summary>
    /// Runs beside the fade in FixedUpdate: the photo call comes at 1 second, before the whitening
    /// begins at 1.5, and the page finishes at 2.5.
    /// </summary>
    private IEnumerable<Wait> LoadNextScene()
    {
        Finish.Active = true;
        yield return Wait.Seconds(EndPhotoSeconds);
        DoTakePhoto();
        yield return Wait.Seconds(AfterPhotoSeconds);
        FinishGame();
    }
}
