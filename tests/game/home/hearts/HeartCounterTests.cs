/*
 * Checks that hearts are added as they land on the counter, and that those still owed are paid
 * once at the next start.
 */
using Bixie.Game.Home;

namespace Bixie.Game.Tests;

public class HeartCounterTests
{
    private static GameManager Game => GameManager.Instance;

    [IsolatedFact]
    public void HeartsCountAsTheyLandAndTheCounterStopsAt999()
    {
        ProbePage.ReplaceAllScenes(except: PageNumber.P102);
        Game.SetHeartNum(997);
        var counter = ProbePage.Open(PageNumber.P102).UiRoot.Descendant<LevelUI>("LevelUILayer");

        Assert.Equal(1.1f, counter.AddHeart(Vector3.Zero, 3, startDelay: 0.5f), 0.001f);
        // Nothing has landed after 0.85 seconds and one heart has after 0.95, so the numbers move
        // on landing and not on the call.
        Stage.Run(0.85f);
        Assert.Equal(0, Game.GetLevelUpNum());
        Stage.Run(0.1f);
        Assert.Equal((998, 1), (Game.GetHeartNum(), Game.GetLevelUpNum()));
        Stage.Run(1);

        // 997 + 3 stops at 999, but all three count towards the level: 3 of the 4 needed fills
        // 0.75.
        Assert.Equal((999, 3), (Game.GetHeartNum(), Game.GetLevelUpNum()));
        Assert.Equal("999", counter.Owner.Descendant<Label>("num").Text);
        Assert.Equal(0.75f, counter.Owner.Descendant<SpriteWidget>("progress").FillAmount);
        Assert.Null(counter.Owner.FindDescendant("heart"));
    }

    [IsolatedFact]
    public void HeartsLeftOwingByACrashArePaidAtTheNextStart()
    {
        Preferences.SetInt("isFirstInGameManager", 0);
        OwedHearts.Won.Add(3);
        OwedHearts.Gifts.Add(10);

        // Both kinds add to the hearts, 3 + 10 = 13, but only the won ones count towards the
        // level.
        Assert.Equal((13, 3), (Game.GetHeartNum(), Game.GetLevelUpNum()));
        Stage.Restart(static () => Assert.Equal((13, 3), (Game.GetHeartNum(), Game.GetLevelUpNum())));
    }
}
