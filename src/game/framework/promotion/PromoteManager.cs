/*
 * Drives the client with one endless routine, DoWork, which DoInit starts once. It loads the
 * picture index, asks for the app list until a reply settles the matter, and sends stored reports
 * in small batches. A reply that carries the list also starts PreloadImages beside it. Pausing and
 * destruction write the report queue to the preferences.
 */
using System.Globalization;

namespace MoreGame;

/// <summary>
/// The cross-promotion client: fetches the list of the maker's other apps, keeps their icons, and sends stored reports.
/// It exists only once a promotion button has asked for it.
/// </summary>
public sealed partial class PromoteManager : TMMonoSingleton<PromoteManager>
{
    private const string SessionKey = "session_id";

    private MoreGameEntryData[] mMoreGameEntryDataList = [];
    private bool isInited;
    private bool isMoreGameEntryDataFetchFinished;

    /// <summary>
    /// A reply that switches promotion off also finishes the fetch, so the list must be checked as
    /// well.
    /// </summary>
    public bool IsEntryDataReady => isMoreGameEntryDataFetchFinished && mMoreGameEntryDataList.Length > 0;

    public bool isMoreGameEnabled => IsEntryDataReady;

    public bool isChinese => QXChannelUtils.GetLanguageByChannel() == Language.Chinese;

    public string language => isChinese ? "cn" : "en";

    public string channel => QXUtils.GetChannelName();

    public string appId => QXUtils.GetAppBundleID();

    public string appKey => appId;

    public string udid => QXUtils.GetDeviceUID();

    public string version => QXUtils.GetThisAppVerName();

    /// <summary>What the tracking service expects to hear, whatever the device.</summary>
    public string deviceModel => "IOS";

    /// <summary>Counts the runs in which it was asked for.</summary>
    public int sessionId => field > 0 ? field : field = CountSession();

    public string sessionFlag => sessionId.ToString(CultureInfo.InvariantCulture);

    public void DoInit()
    {
        if (!isInited)
            StartRoutine(DoWork());
        isInited = true;
    }

    protected override void Init() => DoInit();

    protected override void OnStart()
    {
        // DoWork looks only at the queue's count, so reports stored by an earlier run must be read
        // in before it can send them.
        InitReportLog();
        App.PausedChanged += OnPausedChanged;
    }

    protected override void OnDestroy()
    {
        // Without this the event would go on calling a destroyed manager.
        App.PausedChanged -= OnPausedChanged;
        SaveDict();
        SaveReportLog();
        base.OnDestroy();
    }

    private static int CountSession()
    {
        // A stored 4 makes this run 5, and a negative count starts again at 1. The sessionId
        // property keeps the result, so later reads do not count again.
        var session = Math.Max(0, Preferences.GetInt(SessionKey)) + 1;
        Preferences.SetInt(SessionKey, session);
        return session;
    }

    private void OnPausedChanged(bool isPaused)
    {
        // A mobile system may end a paused app without further notice, so the queue is written
        // now.
        if (isPaused)
            SaveReportLog();
    }

    private IEnumerable<Wait> DoWork()
    {
        // This clears the index before filling it, so it has to come before any download can add
        // to it.
        InitDict();
        while (true)
        {
            // Until a reply settles it, each round asks again, with the ten-second wait between.
            // SendReports takes at most five reports a round, so a queue of 12 needs three rounds.
            if (!isMoreGameEntryDataFetchFinished)
                yield return StartRoutine(RequestEntries());
            yield return G.TenSeconds;
            if (mReportLog.Count > 0)
                yield return StartRoutine(SendReports());
        }
    }

    private IEnumerable<Wait> RequestEntries()
    {
        var body = WireJson.Write(new MoreGameEntryDataRequestModel(channel, appId, language.ToUpperInvariant()));
        return Requests.RequestInfo<MoreGameEntryDataResponseModel>(C.AD_ICON_ENTRY_URL, body, (_, reply) => TakeEntries(reply));
    }

    private void TakeEntries(MoreGameEntryDataResponseModel reply)
    {
        // Any other act leaves the flag false, and DoWork asks again.
        isMoreGameEntryDataFetchFinished = reply.act is 0 or 1;
        if (reply.act == 0)
            Log.Info("Server disable moregame");
        if (reply.act != 1)
            return;
        // Missing data gives an empty list, and OfType drops null entries, so later code need not
        // check for them.
        mMoreGameEntryDataList = [.. reply.data?.appInfo?.OfType<MoreGameEntryData>() ?? []];
        StartRoutine(PreloadImages());
    }

    private IEnumerable<Wait> PreloadImages()
    {
        foreach (var entry in mMoreGameEntryDataList)
        {
            // Told to fetch, GetIcon passes over even a fresh cached file and returns null, so
            // there is no result to use here. Addresses already in mDownloading are skipped.
            GetIcon(entry.highIconUrl, isForFetching: true);
            GetIcon(entry.lowIconUrl, isForFetching: true);
            yield return G.FiveSeconds;
        }
    }
}
