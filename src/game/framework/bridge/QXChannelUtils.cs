/*
 * Asks the distribution channel numbered questions through the host's services. Everything goes
 * through CallAction_RetStr, and the yes or no questions compare its text with
 * QXUtils.ACTION_RESULT_YES, so any other answer counts as no. Nothing is remembered here: each
 * call asks again.
 */
namespace TOVAM;

/// <summary>What the distribution channel allows and prefers.</summary>
public static class QXChannelUtils
{
    /// <summary>
    /// GetLanguageByChannel accepts only the exact lower-case answers "chinese" and "english";
    /// anything else falls back to the device's language.
    /// </summary>
    public const int ACTION_RETURN_STR_GET_SYSTEM_LANGUAGE = 1402;

    /// <summary>
    /// These numbers are sent to the host as they are, so changing one changes which question is
    /// asked.
    /// </summary>
    private const int AllowInfo = 1101;
    private const int AllowLikeUs = 1102;
    private const int AllowContactUs = 1103;
    private const int AllowRateUs = 1104;
    private const int AllowReadButton = 1106;
    private const int AllowMoreGames = 1107;
    private const int AllowForParents = 1108;
    private const int HasNotch = 1501;
    private const int NotchWidth = 1502;

    public static string CallAction_RetStr(int actiontype, string param = "") => Host.Services.AskChannel(actiontype, param);

    /// <summary>A question of yes or no goes without a parameter, whatever is passed.</summary>
    public static bool CallAction_RetBool(int actiontype, string param = "") =>
        CallAction_RetStr(actiontype) == QXUtils.ACTION_RESULT_YES;

    /// <summary>The channel's language, or the device's when the channel has none.</summary>
    public static Language GetLanguageByChannel() => CallAction_RetStr(ACTION_RETURN_STR_GET_SYSTEM_LANGUAGE) switch
    {
        "chinese" => Language.Chinese,
        "english" => Language.English,
        _ => App.Language,
    };

    public static bool IsAllowInfo() => CallAction_RetBool(AllowInfo);

    public static bool IsAllowLikeUs() => CallAction_RetBool(AllowLikeUs);

    public static bool IsAllowContactUs() => CallAction_RetBool(AllowContactUs);

    public static bool IsAllowRateUs() => CallAction_RetBool(AllowRateUs);

    public static bool IsAllowReadBtn() => CallAction_RetBool(AllowReadButton);

    public static bool IsAllowMoreGame() => CallAction_RetBool(AllowMoreGames);

    public static bool IsAllowForParent() => CallAction_RetBool(AllowForParents);

    public static bool IsNotchScreen() => CallAction_RetBool(HasNotch);

    /// <summary>
    /// An answer that does not parse as a number gives width 0. This is a separate question from
    /// IsNotchScreen, and neither consults the other.
    /// </summary>
    public static int GetNotchWidth() => QXUtils.ParseInt(CallAction_RetStr(NotchWidth)) ?? 0;
}
