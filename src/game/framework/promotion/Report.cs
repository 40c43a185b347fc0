/*
 * Posts reports straight to the tracking address: ReportAd builds the record and its JSON, and
 * Resend posts JSON that is ready, signed with the app key. No callback is given, so the reply's
 * content reaches no caller.
 */
namespace MoreGame;

/// <summary>Sends one event to the tracking service. One that fails is not sent again.</summary>
public static class Report
{
    public static IEnumerable<Wait> Resend(string appKey, string data) =>
        Requests.RequestInfo<ReportResponseModel>(C.REPORT_URL_AD, data, null, appKey);

    /// <summary>
    /// This bypasses the queue of PromoteManager.ReportAd, so nothing is stored for a later run.
    /// </summary>
    public static IEnumerable<Wait> ReportAd(
        string appKey, string udid, string appId, string promoteAppId, string deviceType, string channel, string version,
        string actionType, string adSource, string adShowType, string pictureId, string adLocation) =>
            Resend(appKey, WireJson.Write(
            new ReportRequestModel(udid, appId, promoteAppId, deviceType, channel, version, actionType, adSource, adShowType,
                pictureId, adLocation)));
}
