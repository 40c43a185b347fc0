/*
 * Holds the fixed words used in reports and builds each service address from the product settings
 * whenever it is read. Below hands an empty base on as empty, so an unset service empties the
 * whole chain of addresses built on it. Requests.RequestInfo and PromoteManager.SendReports test
 * for that empty text and then ask nothing. IsCacheValid is the age rule for PromoteManager's kept
 * pictures.
 */
namespace MoreGame;

/// <summary>The addresses and words of the promotion services. An address is empty until its service is set.</summary>
public static class C
{
    public const string AD_ACTION_GET = "get", AD_ACTION_BUFFER = "buffer", AD_ACTION_SHOW = "show", AD_ACTION_CLICK = "click",
        AD_ACTION_INSTALL = "install";

    public const string GAME_ACTION_LAUNCH = "launch", GAME_ACTION_INSTALL = "install", GAME_ACTION_ACTIVE = "active",
        GAME_ACTION_SESSION_IN = "sessionIn", GAME_ACTION_SESSION_OUT = "sessionOut";

    public const string AD_SOURCE_INNER = "inner", AD_SOURCE_OUTER = "outer", AD_SOURCE_MOREGAME = "moregame";

    public const string AD_SHOW_TYPE_SPLASH = "splash", AD_SHOW_TYPE_BANNER = "banner", AD_SHOW_TYPE_INTER = "inter",
        AD_SHOW_TYPE_VIDEO = "video", AD_SHOW_TYPE_FLOAT = "float";

    public const string AD_SHOW_TYPE_MOREGAME_BUTTON_MAIN_ENTRY = "moregame_butt_main_entry",
        AD_SHOW_TYPE_MOREGAME_BUTTON_GAME_OWN = "moregame_butt_game_own", AD_SHOW_TYPE_MOREGAME_PROMOTION = "moregame_promotion";

    public const int CACHE_DATA_HOURS = 24;

    public static string BASE_PROMOTE_URL => Below(Product.PromotionService, "/promote_app");

    public static string AD_ICON_ENTRY_URL => Below(BASE_PROMOTE_URL, "/more/icon_info/v1");

    public static string BASE_URL => Product.MoreGamesService;

    public static string AD_URL_MANAGE_INFO => Below(BASE_URL, "/moregame_manage/app/an/ad_manage_info/v0827");

    public static string AD_URL_INTERSITIAL =>
        Below(Product.CrossPromotionService, "/cross_promote_manage/app/an/ad_manage_info");

    public static string REPORT_BASE_URL => Below(Product.TrackingService, "/v2");

    public static string REPORT_URL_AD => Below(REPORT_BASE_URL, "/promo");

    public static string DEFAULT_URL_IOS => Product.DeveloperPageIos;

    public static string DEFAULT_URL_IOS_EDU => Product.DeveloperPageIosEducation;

    /// <summary>
    /// On any channel but "google", compared without regard to case, this names the app's own store
    /// entry instead of a developer page.
    /// </summary>
    public static string DEFAULT_URL_ANDROID => QXUtils.GetChannelName().Equals("google", StringComparison.OrdinalIgnoreCase)
        ? Product.DeveloperPageAndroid
        : $"market://details?id={QXUtils.GetAppBundleID()}";

    private static ProductSettings Product => SettingReader.ScriptableObject.Product;

    /// <summary>
    /// The age counts from the file's last write time, which PromoteManager.Keep sets from the same
    /// clock. A file exactly 24 hours old is still valid, and so is one dated in the future, whose
    /// age is negative.
    /// </summary>
    public static bool IsCacheValid(string path) =>
        File.Exists(path) && Clock.Instant.UtcDateTime - File.GetLastWriteTimeUtc(path) <= TimeSpan.FromHours(CACHE_DATA_HOURS);

    /// <summary>
    /// Trailing slashes are cut so that the join has just one: "host/" and "/v2" give "host/v2".
    /// </summary>
    private static string Below(string address, string path) => address == "" ? "" : address.TrimEnd('/') + path;
}
