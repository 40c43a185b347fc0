/*
 * Checks how the GameManager leads a run from page to page, and the player's progress that it
 * keeps: hearts, house level and daily bonus. The run itself is played on bare scenes from
 * UseBareScenes, which also records the names of the scenes as they load. The other tests call the
 * GameManager directly and compare what it returns, saves or logs.
 */
using Bixie.Game.Home;
using static Bixie.Game.Core.GameManager;

namespace Bixie.Game.Tests;

public class RunTests
{
    private static GameManager Game => GameManager.Instance;

    [IsolatedTheory]
    [InlineData(3, true, "Loading1 P003Ghost1 LoadingWhiteScene P004Ghost2 LoadingWhiteScene P004Ghost2Finish P021Finish")]
    [InlineData(11, true, "Loading1 P011BubbleIntro LoadingWhiteScene P011Bubble1 LoadingWhiteScene P012Bubble2 "
        + "LoadingWhiteScene P012Bubble2Finish P021Finish")]
    [InlineData(11, false, "Loading1 P011Bubble1 Loading2 P101Main_Train")]
    [InlineData(6, false, "Loading1 P006Clean2 Loading2 P101Main_Train")]
    public void ARunGoesThroughItsPagesBehindTheRightCovers(int page, bool isBattle, string scenes)
    {
        var loaded = UseBareScenes();
        // No game has been set yet, so this call must do nothing: the expected list starts with
        // the cover of the game that is set next.
        Game.PlayOrFinishGame();
        Game.SetGameInfo((PageNumber)page, isBattle ? GameType.Battle : GameType.Training);

        // One call moves the run on by one page. Both waits must end before the next call, or it
        // would come in the middle of a change of scene.
        while (Game.GetGameInfo()!.gameStatus == GameStatus.Play)
        {
            Game.PlayOrFinishGame();
            Stage.RunUntil(() => !LoadingScene.IsLoading && !Scenes.IsLoading);
        }

        Assert.Equal(scenes.Split(' '), loaded.Where(name => name != "LoadingBlankScene"));
        // The result scene of a battle comes with no cover before it and leaves two scenes open,
        // while a training ends with the main page alone.
        Assert.Equal(isBattle ? 2 : 1, Scenes.All.Count);
        Assert.InRange(Game.CurrentModelCloth, 1, 3);
    }

    [IsolatedFact]
    public void ThePhotoIsTakenInOneOfThePairsTwoGames()
    {
        // The page is drawn at random. With even odds, thirty draws miss one of the two only about
        // once in 500 million runs.
        var photoPages = Enumerable.Range(0, 30).Select(_ =>
        {
            Game.SetGameInfo(PageNumber.P011, GameType.Battle);
            return Game.GetGameInfo()!.takePhotoGameNumber;
        });

        Assert.Equal([PageNumber.P012, PageNumber.P011_1], photoPages.Distinct().Order());
    }

    [IsolatedFact]
    public void ABattleStartsWithItsOwnPairsValueAtZero()
    {
        foreach (var (index, page) in new[] { 1, 3, 5, 7, 9, 11 }.Index())
        {
            (Game.P001HitTime, Game.P003Score, Game.P005Time, Game.P007FindTime, Game.P009HitTime, Game.P011Time) =
                (9, 9, 9, 9, 9, 9);
            Game.SetGameInfo((PageNumber)page, GameType.Battle);

            float[] values =
                [Game.P001HitTime, Game.P003Score, Game.P005Time, Game.P007FindTime, Game.P009HitTime, Game.P011Time];
            // For page 5 the index is 2, so the values must read 9, 9, 0, 9, 9, 9: the other pairs
            // keep theirs.
            Assert.Equal(values.Select((_, i) => i == index ? 0f : 9), values);
        }
    }

    [IsolatedFact]
    public void EachPairHasItsCallerAndOtherPagesAreErrors()
    {
        // Pages 0 and 13 belong to no pair. They give None and log the two "Wrong PageNumber"
        // errors that are taken below, ahead of the one for the missing scene.
        Assert.Equal(
            "None Dragon Dragon Zombie Zombie Vampire Vampire Boy Boy Primitive Primitive Alien Alien None",
            string.Join(' ', Enumerable.Range(0, 14).Select(page => Game.GetModelName((PageNumber)page))));
        Assert.Equal("", Game.GetSceneName(PageNumber.P103));
        Assert.Equal(["Wrong PageNumber", "Wrong PageNumber", "No Scene With PageNumberP103"], Stage.TakeErrors());
    }

    [IsolatedFact]
    public void ANewPlayerIsWelcomedOnce()
    {
        Assert.Equal((8, 1), (Game.GetHeartNum(), Game.GetHouseLevel()));
        Assert.All(["house", "phone", "monitor", "desk"], type =>
            Assert.Equal((true, false), (P101DecoBoard.IsUnlockDeco(type, 1), P101DecoBoard.IsUnlockDeco(type, 2))));
        // One more than the most that is kept: after the restart 999 comes back, which shows both
        // the cap and the saving.
        Game.SetHeartNum(1000);

        Stage.Restart(static () => Assert.Equal(999, Game.GetHeartNum()));
    }

    [IsolatedFact]
    public void LevelsCostMoreAndTheBonusWeekComesRound()
    {
        // The cost is that of the current house level, so the level is set before it is asked for.
        Assert.Equal([4, 12, 30, 60, 1], Enumerable.Range(1, 5).Select(level =>
        {
            Game.SetHouseLevel(level);
            return Game.GetNeedLevelUpNum();
        }));

        foreach (var day in new[] { 1, 2, 3, 4, 5, 6, 7, 1 })
        {
            Assert.Equal((day, false), (Game.GetCurrentBonusDay(), Game.IsGetBonusToday()));
            Game.GetTodayBonus();
            Assert.True(Game.IsGetBonusToday());
            // The bonus just taken counts for this day only. A day later it is open again with the
            // next number, and 1 follows 7.
            Clock.Set(Clock.Instant.AddDays(1));
        }
    }

    private static List<string> UseBareScenes()
    {
        foreach (var scene in PageSceneTable.Values)
            Stage.AddFile($"Scenes/{scene}.scene.yaml", "- name: page");
        foreach (var scene in new[] { LoadingScene.Flight, LoadingScene.Doors, LoadingScene.White })
            Stage.AddFile($"Scenes/{scene}.scene.yaml", "- { name: cover, NoCover: {}, LoadingScene: {} }");

        // The caller gets this same list and sees it grow, so the handler has to be in place
        // before the first scene loads.
        var loaded = new List<string>();
        Scenes.Loaded += load => loaded.Add(load.Scene.Name);
        return loaded;
    }

    /// <summary>
    /// Calls back at once instead of fading, so a cover holds up the change of scene for no time.
    /// Its bare scene has no art, which leaves Init nothing to set up.
    /// </summary>
    private sealed class NoCover : LoadingFade
    {
        public override void Init() { }

        public override void FadeIn(ED_Void? callback) => callback?.Invoke();

        public override void FadeOut(ED_Void? callback) => callback?.Invoke();
    }
}
