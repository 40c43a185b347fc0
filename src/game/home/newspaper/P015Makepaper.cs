/*
 * Plays a timed show and then lets the player leave. SuperStart launches StartGame, which walks
 * the wolf in, has it cheer and unfolds the paper, while Update clears the white cover. StartGame
 * sets Snapshot last, and OnClickNextButton relies on that field to know that the show is over. A
 * valid Next plays the finish effects and reaches DoFinish by name after a delay.
 */
namespace Bixie.Game.Home;

/// <summary>The newspaper's reading page: a wolf walks in, cheers, and reads what the player has made.</summary>
public sealed class P015Makepaper : PBase
{
    private const string WalkSound = "Common:bixie_walk";
    /// <summary>
    /// Taken off per frame, not per second: a full white cover is gone after 50 frames.
    /// </summary>
    private const float ClearingPerFrame = 0.02f;
    private const float OpeningSeconds = 1;
    private const float WalkSeconds = 2;
    private const float CheerSeconds = 2;
    private const float UnfoldSeconds = 0.5f;
    private const float LeaveSeconds = 1;

    private static readonly Vector3 ReadingPlace = new(0, -0.5f, 0);

    public SceneObject[] BG = [];
    public Widget LoadingWhite = null!;

    private Skeleton m_WolfAni = null!;

    /// <summary>The photo dialog. Next waits until it has been looked up, which is when the paper has been read.</summary>
    private SceneObject? Snapshot;

    public override void OnClickNextButton()
    {
        // The pattern fails on null as well as on an open dialog, so Next works only when the
        // dialog is known and closed.
        if (Snapshot is not { Active: false })
            return;
        base.OnClickNextButton();
        Common.PlaySoundEffect("Effect:finish_UI");
        Common.PlaySoundEffect("Common:win");
        Scenes.Require("finish").Require<Particles>().Play();
        CallLater(nameof(DoFinish), LeaveSeconds);
    }

    protected override PageNumber GetPageNum() => PageNumber.P015;

    protected override void SuperAwake()
    {
        base.SuperAwake();
        m_WolfAni = Scenes.Require("Art").Descendant<Skeleton>("wolf");
        Chance.Pick(BG).Active = true;
    }

    protected override void SuperStart()
    {
        base.SuperStart();
        StartRoutine(StartGame());
    }

    protected override void Update() => LoadingWhite.Alpha = Math.Max(0, LoadingWhite.Alpha - ClearingPerFrame);

    protected override void DoSnapshot()
    {
        // Next stays hidden until OnNotifySnapshotAfter shows it again.
        HideNextBtn();
        base.DoSnapshot();
    }

    protected override void OnNotifySnapshotAfter()
    {
        ShowNextBtn();
        base.OnNotifySnapshotAfter();
        // Comes after the base call so that the ads end up hidden, as StartGame left them,
        // whatever the base does with them.
        HideAds();
    }

    private IEnumerable<Wait> StartGame()
    {
        var paper = UiRoot.Child("paperLayer");
        paper.Active = false;
        yield return Wait.Seconds(OpeningSeconds);

        // Linear movement over the same time as the wait below, so the looping step sound stops
        // just as the wolf arrives.
        m_WolfAni.Owner.MoveTo(ReadingPlace, WalkSeconds).Linear();
        Common.PlaySoundEffect(WalkSound, delay: 0, isLoop: true);
        yield return Wait.Seconds(WalkSeconds);

        Common.StopSoundEffect(WalkSound);
        m_WolfAni.Play("aniHappy", loop: true);
        Common.PlaySoundEffect("Wolf:p014_vo04");
        yield return Wait.Seconds(CheerSeconds);

        HideAds();
        paper.Active = true;
        // The button is visible from here, but takes effect only once Snapshot is set, half a
        // second later.
        ShowNextBtn();
        yield return Wait.Seconds(UnfoldSeconds);

        Common.PlaySoundEffect("P014:p014_readpaper");
        Snapshot = UiRoot.Child("Snapshot");
    }

    [Callable]
    private void DoFinish() => FinishGame();
}
