namespace MoreGame;

// The queue of reports that wait for the tracking service. It is stored as their texts, each followed by a separator.
public sealed partial class PromoteManager
{
    private const string MORE_GAME_REPORT_EVENT = "MORE_GAME_REPORT_EVENT";
    private const string Separator = "+++";
    private const int SaveMaxNum = 2000;
    private const int SendNumPer = 5;

    private readonly Queue<string> mReportLog = new(64);
    private bool mNeedToSave;
    private bool hasReadReportLog;

    public void ReportAd(
        string promoteAppId, string actionType, string pictureId, string adSource, string adShowType, string adLocation)
    {
        InitReportLog();
        if (mReportLog.Count >= SaveMaxNum)
            mReportLog.Dequeue();
        var report = new ReportRequestModel(
            udid, appId, promoteAppId, deviceModel, channel, version, actionType, adSource, adShowType, pictureId, adLocation);

        // Escaped, no plus sign can be taken for the separator.
        mReportLog.Enqueue(WireJson.Write(report).Replace("+", @"\u002B", StringComparison.Ordinal));
        mNeedToSave = true;
    }

    public void SaveReportLog()
    {
        InitReportLog();
        mNeedToSave = false;
        Preferences.SetString(MORE_GAME_REPORT_EVENT, string.Concat(mReportLog.Select(report => report + Separator)));
        Preferences.Save();
    }

    // Also before any save, which would otherwise replace the stored reports by none.
    private void InitReportLog()
    {
        if (hasReadReportLog)
            return;
        hasReadReportLog = true;
        foreach (var report in Preferences.GetString(
            MORE_GAME_REPORT_EVENT).Split(Separator, StringSplitOptions.RemoveEmptyEntries))
            mReportLog.Enqueue(report);
    }

    private IEnumerable<Wait> SendReports()
    {
        var canSend = C.REPORT_URL_AD != "" && QXUtils.IsNetworkAvailable();
        for (var left = canSend ? Math.Min(mReportLog.Count, SendNumPer) : 0; left > 0; left--)
            yield return StartRoutine(Report.Resend(appKey, mReportLog.Dequeue()));
        if (canSend || mNeedToSave)
            SaveReportLog();
    }
}
