namespace Bixie.Game.Core;

// The publisher's ids and addresses, the rating prompt and the banner.
public static partial class Common
{
    public const string RATE_TITLE = "";
    public const string RATE_MESSAGE = "If you like this game please rate it to keep free updates coming. Thanks!";
    public const bool RATE_NEW_VERSION_RATE_AGAIN = false;

    private const string FirstRateKey = "first_rate_show";

    public static ProductSettings Product => SettingReader.ScriptableObject.Product;

    public static string THIS_APP_ID => Product.AppId;

    public static string RATE_URL => Product.StoreUrl;

    public static string GOODLE_ADS_ID_INTERSTITIAL => Product.InterstitialAdId;

    /// <summary>Asks for the first rating prompt, once after installing.</summary>
    public static void ShowFirstTimeRate()
    {
        if (Preferences.GetInt(FirstRateKey) != 0)
            return;
        QXUtils.FirstTimeRating(RATE_TITLE, RATE_MESSAGE, RATE_URL);
        Preferences.SetInt(FirstRateKey, 1);
        Preferences.Save();
    }

    /// <summary>
    /// Brings the banner back where it last was. No page of this game places one, so there is none to bring back.
    /// </summary>
    public static void ShowAdsLastPos() { }
}
