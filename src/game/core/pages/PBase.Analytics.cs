using System.Globalization;
using static Bixie.Game.Core.PageNumber;

namespace Bixie.Game.Core;

// What pages tell the host's services.
public abstract partial class PBase
{
    private const string GamesEnteredKey = "gameInCount";
    private const string DaysPlayedKey = "realDayCount";

    /// <summary>Whether the page has room for a banner. The game places none.</summary>
    public bool mNeedShowAds { get; protected set; }

    /// <summary>Reports a game or room that was entered from the home or the training room.</summary>
    public void UmengGameIn()
    {
        if (GameManager.Instance.PrevPageNumber is P101 or P102 && ReportPage("gameIn"))
            CountUp(GamesEnteredKey);
    }

    /// <summary>Reports a battle whose result was confirmed.</summary>
    public void UmengGameFinish()
    {
        ReportPage("gameFinish");
        UmengGameFirstFinishDay();
    }

    public void UmengGameFirstFinishDay()
    {
        if (MarkOnce($"{QXUtils.GetSystemYMD()}Passed"))
            QXUtils.UmengEvent("gameDay", $"day{CountUp(DaysPlayedKey)}");
    }

    public void UmengLevelUp()
    {
        var level = GameManager.Instance.GetHouseLevel().ToString(CultureInfo.InvariantCulture);
        if (MarkOnce($"umenglevel{level}"))
            QXUtils.UmengEvent("playerlevel", level);
    }

    public void HideAds() => QXUtils.HideAds();

    /// <summary>Does nothing, as there is no banner to bring back.</summary>
    public void ShowAds() { }

    private bool ReportPage(string moment)
    {
        var page = GetPageNum();
        if (page is not (<= P015 or P031 or >= P002_1))
            return false;

        var isInPack = page is P005 or P006 or P006_1 or P009 or P010 or P010_1 or P011 or P011_1 or P012 or P012_1;
        QXUtils.UmengEvent(moment + (isInPack ? "_pack" : "_free"), GameManager.Instance.GetSceneName(page));
        return true;
    }

    /// <summary>True the first time only.</summary>
    private static bool MarkOnce(string key)
    {
        if (Preferences.GetInt(key) != 0)
            return false;
        Preferences.SetInt(key, 1);
        return true;
    }

    private static int CountUp(string key)
    {
        var count = Preferences.GetInt(key) + 1;
        Preferences.SetInt(key, count);
        return count;
    }
}
