namespace Bixie.Game.Framework;

public static partial class QXUtils
{
    private const int MorningHour = 6;
    private const int NoonHour = 12;
    private const int EveningHour = 18;
    private const int BedtimeHour = 22;

    public static void RegisterNotification() => CallAction_Void(ACTION_VOID_REGISTER_NOFITIFCATION);

    public static void ClearAllLocalNotifications() => CallAction_Void(_ACTION_VOID_LOCAL_NOTIFI_CLEARALL);

    public static void AddLocalNotification(
        string notifiText, float waitSecond, bool clearAllNotifi = false, string soundFileName = "notifi.mp3") =>
        CallAction_Void(_ACTION_VOID_LOCAL_NOTIFI_ADD, $"{notifiText}|{waitSecond}|{Flag(clearAllNotifi)}|{soundFileName}");

    /// <summary>Schedules a reminder for each day of the coming week. Each text may hold variants, joined by "|||".</summary>
    public static void AddCommonLocalNotifications(string morrowMsg, string day357Msg, string day468Msg)
    {
        var now = Clock.Now;

        // The small hours belong to the day before, and no reminder comes at night.
        var today = now.Date.AddDays(now.Hour < MorningHour ? -1 : 0);
        var isNight = now.Hour is < MorningHour or > BedtimeHour;

        Remind(morrowMsg, isNight ? today.AddDays(1).AddHours(BedtimeHour) : now.AddDays(1));
        foreach (var days in (int[])[2, 4, 6])
            Remind(day357Msg, today.AddDays(days).AddHours(NoonHour));
        foreach (var days in (int[])[3, 5, 7])
            Remind(day468Msg, today.AddDays(days).AddHours(EveningHour));

        void Remind(string variants, DateTime when) =>
            AddLocalNotification(getRandomString(variants), (int)(when - now).TotalSeconds);
    }

    /// <summary>One of the variants that "|||" joins.</summary>
    public static string getRandomString(string str) => Chance.Pick(str.Split("|||"));
}
