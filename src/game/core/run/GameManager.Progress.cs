namespace Bixie.Game.Core;

// Hearts, the house's level and the daily bonus, all kept in the preferences.
public sealed partial class GameManager
{
    public const int MostHearts = 999;
    public const int TopHouseLevel = 5;
    public const int BonusDays = 7;

    private const string HeartsKey = "HeartNum";
    private const string HouseLevelKey = "BixieHouseLevel";
    private const string LevelUpKey = "LevelUpNum";
    private const string BonusDayKey = "CurrentBonusDay";

    private static string DailyBonusClaimKey => $"Bonus{QXUtils.GetSystemYMD()}";

    public int GetHeartNum() => Preferences.GetInt(HeartsKey);

    public void SetHeartNum(int hearts) => Preferences.SetInt(HeartsKey, Math.Min(hearts, MostHearts));

    public int GetHouseLevel() => Preferences.GetInt(HouseLevelKey, 1);

    public void SetHouseLevel(int level) => Preferences.SetInt(HouseLevelKey, level);

    /// <summary>The hearts collected toward the next level.</summary>
    public int GetLevelUpNum() => Preferences.GetInt(LevelUpKey);

    public void SetLevelUpNum(int hearts) => Preferences.SetInt(LevelUpKey, hearts);

    /// <summary>The hearts that the next level needs; 1 at the top.</summary>
    public int GetNeedLevelUpNum() => LevelTemplate.Tem(GetHouseLevel() + 1)?.value ?? 1;

    public int GetCurrentBonusDay() => Preferences.GetInt(BonusDayKey, 1);

    public bool IsGetBonusToday() => Preferences.GetInt(DailyBonusClaimKey) == 1;

    /// <summary>Marks today's bonus as taken and moves on to the next day. The hearts are the caller's to give.</summary>
    public void GetTodayBonus()
    {
        Preferences.SetInt(DailyBonusClaimKey, 1);
        Preferences.SetInt(BonusDayKey, Following(GetCurrentBonusDay(), last: BonusDays));
    }

    private static int Following(int number, int last) => number >= last ? 1 : number + 1;
}
