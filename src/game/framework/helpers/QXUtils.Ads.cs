/*
 * Shows and hides ads by sending numbered actions with comma-joined parameters to the device, and
 * asks it about their state and size. The play button has its own path: a throttle, then a saved
 * flag for the first press, then a flag that lasts for the run.
 */
using System.Globalization;

namespace Bixie.Game.Framework;

public static partial class QXUtils
{
    /// <summary>
    /// Sizes are characters, so they enter a message as they stand: '1' is sent as "1", not as its
    /// code 49.
    /// </summary>
    public const char ADSIZE_BANNER = '1';
    public const char ADSIZE_IAB_MRECT = '2';
    public const char ADSIZE_IAB_BANNER = '3';
    public const char ADSIZE_IAB_LEADERBOARD = '4';
    public const char ADSIZE_BANNER_AUTO = '5';

    /// <summary>
    /// The same number means left for x and top for y, so the two pairs must not be swapped.
    /// </summary>
    public const int ADPOS_X_LEFT = -1;
    public const int ADPOS_X_CENTER = -2;
    public const int ADPOS_Y_TOP = -1;
    public const int ADPOS_Y_BOTTOM = -2;

    private const string FirstPlayKey = "isFirstPlay";
    private const float PlayButtonThrottleSeconds = 3;

    /// <summary>
    /// Not saved, so each run starts with it false.
    /// </summary>
    private static bool mIsShowChartboostOnPlayButtonPlayed;

    /// <summary>
    /// Sent by position, Default as 0 up to LevelComplete as 3, so a new order would change what
    /// the device receives.
    /// </summary>
    public enum ChartboostLocation
    {
        Default,
        Startup,
        HomeScreen,
        LevelComplete,
    }

    public static void ShowAds(string adsId, char adSize, int x, int y) =>
        CallAction_Void(_ACTION_VOID_SHOW_ADS, $"{adSize},{x},{y},0,0,{adsId},0,0");

    public static void HideAds() => CallAction_Void(_ACTION_VOID_HIDE_ADS);

    public static bool IsAdsVisible() => AskYes(_ACTION_RETSTR_ADS_VISIBLE);

    public static bool IsAdsReallyVisible() => AskYes(_ACTION_RETSTR_ADS_REALLY_VISIBLE);

    public static Vector2 GetAdsRealSize(char adSize) =>
        ParsePositionString(CallAction_Retstr(_ACTION_RETSTR_GET_ADS_REAL_SIZE, $"{adSize}"));

    /// <summary>Reads "{320,50}". What is missing or no number is 0.</summary>
    public static Vector2 ParsePositionString(string str)
    {
        // In "{320,50}" the comma is at 4: [1..4] gives "320" and [5..7] gives "50", without the
        // braces. A comma at 0 would make the first range run backwards, hence the test; Math.Max
        // does the same for a text that ends at its comma.
        var comma = str.IndexOf(',');
        return comma <= 0
            ? Vector2.Zero
            : new(Number(str[1..comma]), Number(str[(comma + 1)..Math.Max(comma + 1, str.Length - 1)]));

        static float Number(string text) => float.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;
    }

    public static void PrepareAdsFullScreen(string interstitialId) =>
        CallAction_Void(_ACTION_VOID_PREPARE_ADS_FULLSCREEN, interstitialId);

    public static bool IsInterstitialReady() => CallAction_Retstr(_ACTION_RETSTR_INTERSTITIAL_READY) == "1";

    public static void ShowChartboost(ChartboostLocation location) => CallAction_Void(ACTION_VOID_CHARTBOOST, $"{(int)location}");

    /// <summary>Asks for one interstitial a run, but never on the very first press after installing.</summary>
    public static void ShowChartboostOnPlayButton()
    {
        // Comes first, so that a double tap on the very first press does not count as the second
        // press and bring up an ad.
        if (!CanClick("playClick", PlayButtonThrottleSeconds))
            return;

        if (Preferences.GetInt(FirstPlayKey, 1) == 1)
        {
            // This press leaves the run's flag false, so a later press in the same run can still
            // ask.
            Preferences.SetInt(FirstPlayKey, 0);
            Preferences.Save();
        }
        else if (!mIsShowChartboostOnPlayButtonPlayed)
        {
            ShowChartboost(ChartboostLocation.Startup);
            mIsShowChartboostOnPlayButtonPlayed = true;
        }
    }
}
