using static Bixie.Game.Core.PageNumber;

namespace Bixie.Game.Core;

/// <summary>Turns the one value that a pair's two games fill in into hearts. Nobody goes home with fewer than one.</summary>
internal static class BattleHearts
{
    public const int Most = 3;

    /// <summary>The hearts of the battle that ends on a page. They can be collected once: the value is back at 0.</summary>
    public static int Collect(PageNumber page)
    {
        if (GamePair.Of(page) is not { } pair || (page != pair.SecondGame && page != pair.FinishPage))
            return 1;

        var hearts = Earned(pair);
        GameManager.Instance.ResetResult(pair);
        return hearts;
    }

    internal static int Earned(GamePair pair)
    {
        var game = GameManager.Instance;
        return pair.FirstPage switch
        {
            P001 => AtMost(game.P001HitTime, three: 10, two: 15),
            P003 => AtLeast(game.P003Score, three: 80, two: 60),
            P005 => AtMost(game.P005Time, three: 130, two: 180),
            P007 => AtMost(game.P007FindTime, three: 100, two: 130),
            P009 => AtMost(game.P009HitTime, three: 15, two: 25),
            P011 => AtMost(game.P011Time, three: 180, two: 210),
            _ => NoThresholds(pair),
        };
    }

    // A pair added to the table needs a row here: judged by another pair's thresholds, it would give hearts at random.
    private static int NoThresholds(GamePair pair)
    {
        Log.Error($"{nameof(BattleHearts)} has no thresholds for the pair that starts with {pair.FirstPage}");
        return 1;
    }

    private static int AtMost(float value, float three, float two) => value <= three ? 3 : value <= two ? 2 : 1;

    private static int AtLeast(float value, float three, float two) => value >= three ? 3 : value >= two ? 2 : 1;
}
