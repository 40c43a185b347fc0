/*
 * Declares the records written as JSON for the promotion services and those read from their
 * replies. Each reply pairs act and msg, and those that bring content add data, which may be null
 * and must be checked before use. The request records have no defaults for their parameters, so a
 * caller must supply each value.
 */
namespace MoreGame;

// What the promotion services send and expect. The members' names and order are those of the JSON.
public sealed record MoreGameEntryDataRequestModel(string channel, string appId, string language);

/// <param name="act">1: the list follows. 0: promotion is switched off.</param>
public sealed record MoreGameEntryDataResponseModel(int act = 0, string msg = "", MoreGameEntryDataList? data = null);

/// <summary>
/// The array may be null or hold null elements; PromoteManager.TakeEntries filters out both.
/// </summary>
public sealed record MoreGameEntryDataList(MoreGameEntryData[]? appInfo = null);

/// <summary>One promoted app.</summary>
public sealed record MoreGameEntryData(
    string markType = "", int roundAngle = 0, string highIconUrl = "", string lowIconUrl = "", string appLaunchUrl = "",
    string appName = "");

/// <summary>
/// All eleven parameters are strings, so the compiler cannot catch two that are swapped.
/// PromoteManager.ReportAd takes pictureId before adSource, whereas here it follows adShowType.
/// </summary>
public sealed record ReportRequestModel(
    string udid, string appId, string promoteAppId, string deviceType, string channel, string version, string actionType,
    string adSource, string adShowType, string pictureId, string adLocation)
{
    /// <summary>
    /// Set when the record is built, so a queued report tells when the event happened, not when it
    /// was sent. The invariant culture keeps the digits, calendar and colons the same on every
    /// device.
    /// </summary>
    public string localTime { get; init; } =
        Clock.Now.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Whole hours only, as the service has always had them.</summary>
    public string localTimeZone { get; init; } =
        $"{(Clock.Instant.Offset < TimeSpan.Zero ? '-' : '+')}{Math.Abs(Clock.Instant.Offset.Hours):00}:00";
}

public sealed record ReportResponseModel(int act = 0, string msg = "");

public sealed record MoreGameRequestModel(
    string channel, string appId, string language, string deviceType, string udid, string[] installList);

public sealed record MoreGameResponseModel(int act = 0, string msg = "", MoreGameDataModel? data = null);

/// <summary>
/// Either list may be null. PromoteManager.GetBanners uses only the first five banners.
/// </summary>
public sealed record MoreGameDataModel(
    bool ifMoreGameOpen = false, int bannerRolliInterval = 0, int jumpOutTime = 0, List<BannerItem>? appBannerData = null,
    List<TableItem>? appTableData = null);

/// <summary>
/// BannerItem and TableItem call this constructor without arguments, so each parameter needs to
/// keep its default.
/// </summary>
public record MoreGameBaseItem(
    string desc = "", string appName = "", string icon = "", string banPic = "", string launchUrl = "", string link = "",
    string appId = "",
    string isNew = "", string linkType = "");

public sealed record BannerItem : MoreGameBaseItem;

public sealed record TableItem : MoreGameBaseItem;

public sealed record InterstitialRequestModel(
    string appId, string channel, string deviceType, string udid, string launchTime, string language, string[] installList);

public sealed record InterstitialResponseModel(int act = 0, string msg = "", InterstitialDataModel? data = null);

public sealed record InterstitialDataModel(
    InterstitialImageModel? image = null, bool ifAdOpen = false, string appLink = "", string appName = "", string appId = "",
    string appLaunchUrl = "", string linkType = "");

/// <summary>
/// PromoteManager.GetInterstitialInfo takes the landscape picture only when the screen is wider
/// than high; a square screen gets the portrait one.
/// </summary>
public sealed record InterstitialImageModel(string portraitUrl = "", string landscapeUrl = "");
