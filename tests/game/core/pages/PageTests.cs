/*
 * Checks what every page shares: its buttons, the way back, play time, the next button and usage
 * reports. Tests open pages through ProbePage, either alone or within a run, and Arrive waits for
 * the page that a load leads to. The run kept by GameManager decides where Back goes and which
 * reports are sent.
 */
using static Bixie.Game.Core.GameManager;
using static Bixie.Game.Core.PageNumber;

namespace Bixie.Game.Tests;

public class PageTests
{
    [IsolatedFact]
    public void EachKindOfPageGetsItsOwnChrome()
    {
        ProbePage.ReplaceAllScenes();
        (PageNumber Page, bool Menu, bool Camera, bool Next, bool Photos)[] kinds =
        [
            (P201, false, false, false, false),
            (P101, true, false, false, true),
            (P003, true, false, true, true),
            (P015, true, true, true, true),
            (P031, true, true, true, true),
        ];

        Assert.All(kinds, kind =>
        {
            var page = ProbePage.Open(kind.Page);
            // IsAlive is false for a part the page does not have. The page number is compared with
            // itself so that a failure shows which page it was.
            Assert.Equal(kind, (kind.Page, page.mGameMenu.IsAlive, Scenes.Find("GameMenu/Camera").IsAlive, page.mNextBtn.IsAlive,
                page.mSnapshotWaterMark.IsAlive));
        });
    }

    [IsolatedFact]
    public void TheBackKeyLeadsOutwardsAndAtLastAsksToQuit()
    {
        var device = ProbePage.ReplaceAllScenes();
        ProbePage.StartRun(P006, GameType.Training);

        // From a training game Back leads to P102, then P101, then P201. Only the fourth press,
        // made on P201, stays there and asks to quit, as the check before each press confirms.
        foreach (var next in (PageNumber[])[P102, P101, P201, P201])
        {
            Assert.Empty(device.Sent(QXUtils.ACTION_VOID_CONFIRM_QUIT));
            Stage.Press(Key.Back);
            Assert.Equal(next, ProbePage.Arrive().GetPageNumPublic());
        }

        Assert.Single(device.Sent(QXUtils.ACTION_VOID_CONFIRM_QUIT));
        Assert.Equal(GameStatus.Delete, GameManager.Instance.GetGameInfo()!.gameStatus);
    }

    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBackButtonOfABattleOrOfAPageWithoutARunGoesHomeAndLeavesNoTimers(bool inBattle)
    {
        ProbePage.ReplaceAllScenes();
        _ = inBattle ? ProbePage.StartRun(P003, GameType.Battle) : ProbePage.Open(P003);
        // Far longer than the test runs, so it can only have stopped because the page was left.
        var timer = Tween.After(60, () => { });

        Stage.Tap("GameMenu/Back");

        Assert.Equal(P101, ProbePage.Arrive().GetPageNumPublic());
        Assert.False(timer.IsRunning);
    }

    [IsolatedFact]
    public void F5LoadsThePageAgain()
    {
        ProbePage.ReplaceAllScenes();
        var first = ProbePage.Open(P007);

        Stage.Press(Key.F5);

        // The page number is the same, but the page must be a new object.
        Assert.NotSame(first, ProbePage.Arrive());
        Assert.Equal((P007, P007), (ProbePage.Shown.number, GameManager.Instance.PrevPageNumber));
    }

    [IsolatedFact]
    public void PlayIsTimedFromTheEndOfLoadingAndNotWhileFrozen()
    {
        ProbePage.ReplaceAllScenes();
        // The long wait would show up in the play time if counting began before loading ended.
        LoadingScene.GotoScene(GameManager.Instance.GetSceneName(P005), LoadingScene.White, loadingWait: 3);
        Stage.Run(3);
        var page = (ProbePage)ProbePage.Arrive();
        var atStart = page.Played;

        Stage.Run(2);
        Time.Scale = 0;
        Stage.Run(1);

        Assert.InRange(atStart, 0, 0.25f);
        // Three seconds have passed, but the one at time scale 0 does not count.
        Assert.Equal(atStart + 2, page.Played, 0.03f);
    }

    [IsolatedFact]
    public void TheNextButtonTakesNoTouchUntilItHasLandedInItsOwnPlace()
    {
        ProbePage.ReplaceAllScenes();
        var page = ProbePage.Open(P013);
        // The resting place is noted before any animation moves the button.
        var (button, place) = (page.mNextBtn!, page.mNextBtn!.LocalPosition);

        page.ShowNextBtn();
        Stage.Frames(2);
        // Hiding and showing again in mid-flight must not make a passing position the new resting
        // place.
        page.HideNextBtn();
        page.ShowNextBtn();
        page.ShowNextBtn();
        Stage.Run(0.2f);
        // Still moving 0.2 s after the last show, so the tap is ignored. After 0.4 s the button
        // has landed, and the same tap hides it.
        Stage.Tap(button.Child("Next"));
        Assert.True(button.Active);

        Stage.Run(0.2f);
        Assert.Equal(place, button.LocalPosition);
        Stage.Tap(button.Child("Next"));
        Assert.False(button.Active);
    }

    [IsolatedFact]
    public void PlayIsReportedOnEntryAndOnceADayAndLevel()
    {
        var device = ProbePage.ReplaceAllScenes();
        ProbePage.Open(P101);
        ProbePage.StartRun(P003, GameType.Battle).FinishGame();
        ProbePage.Arrive().FinishGame();
        var finish = ProbePage.Arrive();
        finish.UmengGameFinish();
        finish.UmengGameFirstFinishDay();
        // Moves the clock on a day, so the same call reports again, now as day2.
        Clock.Set(Clock.Instant.AddDays(1));
        finish.UmengGameFirstFinishDay();

        var room = ProbePage.Open(P102);
        GameManager.Instance.SetHouseLevel(3);
        room.UmengLevelUp();
        // Level 3 has already been reported, so the second call sends nothing.
        room.UmengLevelUp();
        ProbePage.StartRun(P006, GameType.Training);

        // P101, P102 and the later pages of the battle send no gameIn of their own; only the page
        // that starts a run does.
        Assert.Equal(
            ["gameIn_free,P003Ghost1", "gameFinish_free,P004Ghost2Finish", "gameDay,day1", "gameDay,day2", "playerlevel,3",
                "gameIn_pack,P006Clean2"],
            device.Sent(QXUtils.ACTION_VOID_UMENG));
    }
}
