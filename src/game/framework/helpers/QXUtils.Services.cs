/*
 * Packs requests for links, mail, sharing, dialogs, rating and analytics into one text each and
 * sends them over the bridge. None returns a result. Mail, photo and parent dialog fields are
 * joined by "|", rating and analytics fields by commas, and the device depends on that order.
 */
namespace Bixie.Game.Framework;

// Links, mail, sharing, dialogs, rating and analytics.
public static partial class QXUtils
{
    /// <summary>
    /// The message box sends this as its tag because it has no callback to match an answer with.
    /// </summary>
    private const int NoCallbackTag = -1;

    /// <summary>
    /// Trimmed before the suffix is added, so that no blank stands between them: " abc " opened in
    /// the app is sent as "abc|||1".
    /// </summary>
    public static void OpenURL(string url, bool openInApp = false) =>
        CallAction_Void(ACTION_VOID_OPENURL, url.Trim() + (openInApp ? "|||1" : ""));

    /// <summary>
    /// Empty fields keep their bars, so there are four fields even without content or attachment:
    /// "a|Hi||".
    /// </summary>
    public static void SendEMail(string toAddress, string subject, string content = "", string attachment = "") =>
        SendEMail($"{toAddress}|{subject}|{content}|{attachment}");

    /// <summary>
    /// Expects the four fields already joined in the order that the other overload uses.
    /// </summary>
    public static void SendEMail(string allInOne) => CallAction_Void(ACTION_VOID_SENDMAIL, allInOne);

    public static void SharePhoto(string photoFileName, string description, string facebookId) =>
        FacebookUploadPhoto(photoFileName, description, facebookId);

    /// <summary>
    /// The id goes first in the message, though it is the last parameter.
    /// </summary>
    public static void FacebookUploadPhoto(string photoFileName, string description, string facebookId) =>
        CallAction_Void(ACTION_VOID_UPLOAD_PHOTO_FACEBOOK, $"{facebookId}|{photoFileName}|{description}");

    /// <summary>
    /// The null also replaces the callback kept by an earlier request, which then gets no more
    /// messages.
    /// </summary>
    public static void ShowMessageBox(string titleAndMessage) =>
        CallAction_Void_Callback(ACTION_VOID_CALLBACK_DIALOG_OK, NoCallbackTag, titleAndMessage, null);

    public static void ShowForParentDialog(string thisAppId, string url) =>
        CallAction_Void(_ACTION_VOID_FORPARENTS_SHOW_DIALOG, $"{thisAppId}|{url}");

    /// <summary>Leaves it to the device whether to ask for a rating.</summary>
    public static void CheckRatingOnStartup(string title, string msg, string rateUrl, bool bnewVersionRateAgain) =>
        CallAction_Void(_ACTION_VOID_RATE_CHECK_ONSTARTUP, $"{title},{msg},{rateUrl},{Flag(bnewVersionRateAgain)}");

    /// <summary>
    /// The false is sent as "0" in the last field.
    /// </summary>
    public static void FirstTimeRating(string title, string msg, string rateUrl) =>
        CheckRatingOnStartup(title, msg, rateUrl, false);

    /// <summary>Asks for a rating now.</summary>
    public static void PromptForRating(string title, string msg, string rateUrl, bool bnewVersionRateAgain) =>
        CallAction_Void(_ACTION_VOID_RATE_PROMPT, $"{title},{msg},{rateUrl},{Flag(bnewVersionRateAgain)}");

    public static void GameCenterShowLeaderBoard() => CallAction_Void(_ACTION_VOID_GAMECENTER_SHOW_LEADERBOARD);

    public static void ShowHuaweiSignInButton() => CallAction_Void(_ACTION_VOID_SHOW_HUAWEI_SIGNIN_BUTTON);

    public static void HideHuaweiSignInButton() => CallAction_Void(_ACTION_VOID_HIDE_HUAWEI_SIGNIN_BUTTON);

    /// <summary>Sends an analytics event.</summary>
    public static void UmengEvent(string eventId, params string[] values) =>
        CallAction_Void(ACTION_VOID_UMENG, string.Join(',', [eventId, .. values]));
}
