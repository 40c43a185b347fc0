/*
 * Calls HomeLevelUp.Check by hand, first with too few hearts and then with enough, to see when the
 * house changes and when the phone call is brought.
 */
using Bixie.Game.Home;
using static Bixie.Game.Core.PageNumber;
using static Bixie.Game.Tests.AtHome;

namespace Bixie.Game.Tests;

public class HomeLevelUpTests
{
    private static GameManager Game => GameManager.Instance;

    [IsolatedFact]
    public void ADueLevelHidesTheRoomAndOnlyTheTappedAwayShowChangesTheHouseAndBringsTheCall()
    {
        Begin();
        Game.SetLevelUpNum(3);
        ArriveFrom(P031);
        var levelUp = new HomeLevelUp((P101Main)PBase.Current!);

        // Cleared so that a caller found afterwards must have come from Check.
        Game.CurrentGameNumber = None;
        levelUp.Check();
        Assert.Empty(Scenes.FindAll<LevelupLayer>());
        Assert.NotEqual(None, Game.CurrentGameNumber);

        Game.CurrentGameNumber = None;
        Game.SetLevelUpNum(5);
        levelUp.Check();
        var show = Scenes.FindAll<LevelupLayer>().Single();
        // The level costs 4 of the 5 hearts and is recorded at once, while the call waits.
        Assert.Equal((2, 1, None, false), (Game.GetHouseLevel(), Game.GetLevelUpNum(), Game.CurrentGameNumber, IsShown("UiLayer")));

        Stage.Tap(Screen.Size / 2);
        Stage.RunUntil(() => show.IsWaitingForTap);
        // The first tap only brings the show to its waiting point; the old house stays until the
        // second tap ends it.
        Assert.Equal(("mainBg01", None), (SpriteOf("bg"), Game.CurrentGameNumber));
        Stage.Tap(Screen.Size / 2);
        Stage.RunUntil(() => !show.IsAlive);
        Stage.RunUntil(() => SpriteOf("bg") == "mainBg02");
        Assert.Equal((2, true), (P101DecoBoard.GetCurrentChooseDeco(Deco.House), IsShown("UiLayer")));
        Assert.NotEqual(None, Game.CurrentGameNumber);
    }
}
