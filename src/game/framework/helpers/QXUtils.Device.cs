/*
 * Asks the device for names, identifiers, paths and the network state through the bridge. Store
 * and channel names are asked for once and then kept for the run; the rest are asked for at each
 * call.
 */
namespace Bixie.Game.Framework;

// Facts about the device and about this build of the game.
public static partial class QXUtils
{
    /// <summary>
    /// Null means not asked yet. An empty answer is kept like any other and not asked for again.
    /// </summary>
    private static string? s_storeName;
    private static string? sChannelName;

    public static string GetThisAppVerName() => CallAction_Retstr(ACTION_RETSTR_GET_THISAPP_VERSION_NAME);

    public static string GetAppBundleID() => CallAction_Retstr(_ACTION_RETSTR_GET_ANDROID_PACKAGENAME);

    public static string GetPlatformStoreName() => s_storeName ??= CallAction_Retstr(_ACTION_RETSTR_GET_PLATFORM_STORE_NAME);

    /// <summary>The distribution channel.</summary>
    public static string GetChannelName() => sChannelName ??= CallAction_Retstr(_ACTION_RETSTR_GET_TOVAM_CHANNEL_NAME);

    /// <summary>
    /// Falls back to the second identifier when the first is empty, so the result can still be
    /// empty when both are.
    /// </summary>
    public static string GetDeviceUID() => CallAction_Retstr(ACTION_RETSTR_GET_IDFA_ORIGINAL) is { Length: > 0 } id
        ? id
        : CallAction_Retstr(ACTION_RETSTR_GET_IDFV_ORIGINAL);

    public static bool IsNetworkAvailable() => AskYes(_ACTION_RETSTR_CHECK_NETWORK_AVAILABLE);

    /// <summary>It ends with a separator.</summary>
    public static string GetTemporaryFolderPath() => CallAction_Retstr(ACTION_RETSTR_TEMPORARY_PATH);
}
