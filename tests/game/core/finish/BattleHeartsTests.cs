using Bixie.Game.Core;
using static Bixie.Game.Core.PageNumber;

namespace Bixie.Game.Tests;

public class BattleHeartsTests
{
    [IsolatedFact]
    public void APairWithoutThresholdsGivesOneHeartAndSaysSo()
    {
        // By the Bubble pair's thresholds, which an unknown pair once fell through to, this is three hearts.
        GameManager.Instance.P011Time = 0;
        var stranger = new GamePair(NpcBase.ModelName.Boy, [P013, P014, P015]);

        Assert.Equal(1, BattleHearts.Earned(stranger));
        Assert.Contains("P013", Assert.Single(Stage.TakeErrors()));

        Assert.All(GamePair.All, pair => Assert.InRange(BattleHearts.Earned(pair), 1, BattleHearts.Most));
        Assert.Empty(Stage.TakeErrors());
    }
}
