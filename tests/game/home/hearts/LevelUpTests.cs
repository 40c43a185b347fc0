/*
 * Follows the house from level 1 to 5 by opening the home again and again with one large store of
 * level-up hearts. Begin prepares the player and returns the fake device, whose record of sent
 * messages is checked at the end. Each show takes two taps, and the phone call is held back until
 * it has gone.
 */
using Bixie.Game.Home;
using static Bixie.Game.Core.PageNumber;

namespace Bixie.Game.Tests;

public class LevelUpTests
{
    private static GameManager Game => GameManager.Instance;

    [IsolatedFact]
    public void TheHouseGrowsOneLevelAnArrivalUpToFiveAndKeepsTheSurplus()
    {
        // The four levels cost 4, 12, 30 and 60, and 7 are left over: 113 in all.
        var device = Begin(gathered: 4 + 12 + 30 + 60 + 7);
        // Only one level is taken on each arrival, even though the rest would pay for more: 113 -
        // 4 = 109, then 97, 67 and 7.
        foreach (var (level, left) in new[] { (2, 109), (3, 97), (4, 67), (5, 7) })
        {
            ProbePage.Open(P101);
            var show = Scenes.FindAll<LevelupLayer>().Single();
            Assert.Equal((level, left), (Game.GetHouseLevel(), Game.GetLevelUpNum()));

            Stage.Tap(Screen.Size / 2);
            Stage.RunUntil(() => show.IsWaitingForTap);
            Assert.Equal(None, Game.CurrentGameNumber);
            Stage.Tap(Screen.Size / 2);
            Stage.RunUntil(() => !show.IsAlive);

            Assert.Equal(level, P101DecoBoard.GetCurrentChooseDeco("house"));
            Assert.NotEqual(None, Game.CurrentGameNumber);
            // Without this reset, the check in the next round that no one calls during the show
            // would meet this round's caller.
            Game.CurrentGameNumber = None;
        }

        Assert.DoesNotContain(Stage.Logged, line => line.StartsWith("not found SoundEffect"));

        // At level 5 the 7 spare hearts start no further show, and the bar stands full.
        ProbePage.Open(P101);
        Assert.Empty(Scenes.FindAll<LevelupLayer>());
        Assert.Equal(1, Scenes.Require("levelboard/progress").Require<SpriteWidget>().FillAmount);
        Assert.Equal(
            ["playerlevel,1", "playerlevel,2", "playerlevel,3", "playerlevel,4", "playerlevel,5"],
            device.Sent(QXUtils.ACTION_VOID_UMENG));
    }

    [IsolatedFact]
    public void OneHeartShortThereIsNoShowAndTheCounterTellsHowFarItIs()
    {
        // Level 2 needs 4 hearts, so 3 fill the bar to 3 / 4 = 0.75.
        Begin(gathered: 3);
        ProbePage.Open(P101);
        Assert.Equal(1, Game.GetHouseLevel());

        Stage.Run(0.5f);
        Stage.Tap("levelboard");
        Stage.Run(0.5f);
        var panel = Scenes.Require("levelInfo");
        Assert.Equal(0.75f, panel.Descendant<SpriteWidget>("progress").FillAmount);
        Stage.Tap(Screen.Size / 2);
        Stage.RunUntil(() => !panel.Active, timeout: 1);
    }

    /// <summary>A player who has seen the guides, has had today's present, and comes back from the costume room.</summary>
    private static FakeDevice Begin(int gathered)
    {
        var device = FakeDevice.Launch();
        Preferences.SetInt("firstFinishGame", 2);
        Game.GetTodayBonus();
        Game.SetLevelUpNum(gathered);
        Game.PrevPageNumber = P031;
        return device;
    }
}
