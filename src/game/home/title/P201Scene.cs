/*
 * Directs the title page around one timeline. SuperAwake puts the toolbar off the screen, mutes
 * the tracks of the other language and starts the timeline. Once loading is over, a repeating call
 * watches for the timeline's end, then brings in the start button, the toolbar and the more-games
 * button. A click on start leads to P101.
 */
namespace Bixie.Game.Home;

/// <summary>The title: the logo makes its entrance over the town, and the start button leads home.</summary>
public sealed class P201Scene : PBase
{
    private const float JingleDelay = 0.5f;
    private const float FirstPollSeconds = 1;
    private const float PollSeconds = 0.02f;
    private const float StartThrottleSeconds = 2;

    private HomeToolbar homeToolbar = null!;
    private SceneObject frontLayer = null!;
    private SceneObject startBtn = null!;
    private Timeline playable = null!;

    public P201Scene() => mNeedShowAds = true;

    protected override PageNumber GetPageNum() => PageNumber.P201;

    protected override void SuperAwake()
    {
        homeToolbar = Common.InstantiateDump("UI/GeneralUI/Prefabs/HomeToolbar", UiRoot).Require<HomeToolbar>();
        // Moved out before the entrance, because CheckTimelineFinish later slides the buttons back
        // by the same distance.
        homeToolbar.MoveOut();
        base.SuperAwake();

        playable = Scenes.Require("Art").Require<Timeline>();
        ChooseTitleTracks();
        playable.Play();
        Common.PlaySoundEffect("Homepage:homepage01", JingleDelay, isLoop: false, volume: 1);
    }

    protected override void SuperStart()
    {
        base.SuperStart();
        frontLayer = Scenes.Require("frontLayer");
        startBtn = frontLayer.Descendant("start");
        // Zero scale keeps the button out of sight at first; CheckTimelineFinish sets only its
        // Active flag, not its scale.
        startBtn.LocalScale = Vector3.Zero;
        startBtn.GetOrAdd<WidgetEventDelegate>().OnSingleClick += OnStartClick;
    }

    protected override void OnFinishLoading()
    {
        base.OnFinishLoading();
        QXUtils.ShowHuaweiSignInButton();
        // Looks first after 1 second, then every 0.02, so the end of the timeline is noticed
        // almost at once.
        CallEvery(nameof(CheckTimelineFinish), FirstPollSeconds, PollSeconds);
    }

    protected override void SuperDestroy()
    {
        QXUtils.HideMoreGameButton();
        base.SuperDestroy();
    }

    /// <summary>
    /// In Chinese "titleState" is muted and "titleState_cn" plays; otherwise the reverse. Tracks
    /// with other names keep their setting. It runs before Play, so the choice holds from the
    /// start.
    /// </summary>
    private void ChooseTitleTracks()
    {
        foreach (var track in playable.Tracks)
        {
            if (track.Name is "titleState" or "title_active")
                track.Muted = BixieUtils.IsChinese();
            else if (track.Name is "titleState_cn" or "title_active_cn")
                track.Muted = !BixieUtils.IsChinese();
        }
    }

    [Callable]
    private void CheckTimelineFinish()
    {
        if (playable.IsPlaying)
            return;
        // Without this the next poll would call MoveIn again and push the buttons 0.3 further each
        // time.
        CancelCalls(nameof(CheckTimelineFinish));
        startBtn.Active = true;
        homeToolbar.MoveIn();
        HomeToolbar.ShowMoreGameButton();
    }

    private void OnStartClick(WidgetEventDelegate sender)
    {
        // A second click within 2 seconds is dropped, so that the effects and the page change are
        // not set off twice.
        if (!QXUtils.CanClick("start", StartThrottleSeconds))
            return;
        QXUtils.HideHuaweiSignInButton();
        frontLayer.Descendant<Particles>("p201_start").Play();
        Common.PlaySoundEffect("Homepage:homepage02");
        QXUtils.ShowChartboostOnPlayButton();
        GotoPage(PageNumber.P101);
    }
}
