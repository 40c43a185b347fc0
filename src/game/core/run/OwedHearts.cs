namespace Bixie.Game.Core;

/// <summary>
/// Hearts that the player has earned but that have not landed on the counter yet. They are written down the moment they are
/// earned, so that leaving a scene, closing the game or even a crash loses none of them and pays none twice.
/// </summary>
public sealed class OwedHearts
{
    /// <summary>From battles and training: they also count toward the house's next level.</summary>
    public static readonly OwedHearts Won = new("WonHeartsOwed", countsTowardLevel: true);

    /// <summary>From the daily bonus.</summary>
    public static readonly OwedHearts Gifts = new("GiftHeartsOwed", countsTowardLevel: false);

    private readonly string key;
    private readonly bool countsTowardLevel;

    static OwedHearts() => App.Quitting += PayAll;

    private OwedHearts(string key, bool countsTowardLevel) => (this.key, this.countsTowardLevel) = (key, countsTowardLevel);

    /// <summary>All that have been earned and have not landed yet.</summary>
    public static int InFlight => Won.Count + Gifts.Count;

    public int Count => Preferences.GetInt(key);

    /// <summary>Credits whatever has not landed. No heart may land after this, so call it only as their flights end.</summary>
    public static void PayAll()
    {
        Won.Pay(Won.Count);
        Gifts.Pay(Gifts.Count);
    }

    public void Add(int hearts) => Preferences.SetInt(key, Count + hearts);

    public void Pay(int hearts)
    {
        if (hearts <= 0)
            return;

        var game = GameManager.Instance;
        game.SetHeartNum(game.GetHeartNum() + hearts);
        if (countsTowardLevel)
            game.SetLevelUpNum(game.GetLevelUpNum() + hearts);
        Preferences.SetInt(key, Math.Max(0, Count - hearts));
    }
}
