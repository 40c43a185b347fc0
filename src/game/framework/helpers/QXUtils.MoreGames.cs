/*
 * Drives the cross-promotion button and dialog by sending comma-joined parameters to the device,
 * where the order of the fields carries their meaning. InitPromote is apart from that: it starts
 * the client in the game itself.
 */
namespace Bixie.Game.Framework;

public static partial class QXUtils
{
    public const char MOREGAME_TEXT_HIDE = '0';
    public const char MOREGAME_TEXT_COLOR_WHITE = '1';
    public const char MOREGAME_TEXT_COLOR_BLACK = '2';

    /// <summary>The size is in widget units; the place goes to the device as it is.</summary>
    public static void ShowMoreGameButton(
        int x, int y, int w, int h, string thisAppId, string defUrl,
        char textColor = MOREGAME_TEXT_COLOR_WHITE, bool clickCallback = false)
    {
        // The device gets whole numbers, and the cast drops the fraction: 100.7 becomes 100.
        var size = Widget2Pixel(new Vector2(w, h));
        CallAction_Void(
            _ACTION_VOID_MOREGAME_SHOW_BUTTON,
            $"{x},{y},{(int)size.X},{(int)size.Y},{textColor},{thisAppId},{defUrl},{Flag(clickCallback)}");
    }

    /// <summary>Brings the cross-promotion client to life.</summary>
    public static void InitPromote() => MoreGame.PromoteManager.Instance?.DoInit();

    /// <summary>
    /// Hides only the device's button; the client that InitPromote starts is not touched.
    /// </summary>
    public static void HideMoreGameButton() => CallAction_Void(_ACTION_VOID_MOREGAME_HIDE_BUTTON);

    /// <summary>
    /// The first field is left empty and the second is 0, so the id must stay third.
    /// </summary>
    public static void UpdateMoreGameData(string thisAppId) => CallAction_Void(_ACTION_VOID_MOREGAME_UPDATE, $",0,{thisAppId}");

    public static void ShowMoreGameDialog(string thisAppId, string defUrl) =>
        CallAction_Void(_ACTION_VOID_MOREGAME_SHOW_DIALOG, $"{thisAppId},{defUrl}");

    /// <summary>
    /// Only the exact answer "0" turns it off; an empty answer counts as enabled.
    /// </summary>
    public static bool IsMoreGameEnabled() => CallAction_Retstr(_ACTION_RETSTR_GET_MOREGAME_ENABLED) != "0";

    public static void ReportMoreGameShow(string param) => CallAction_Void(_ACTION_VOID_MOREGAME_BUTTON_SHOW, param);

    public static void ReportMoreGameClick(string param) => CallAction_Void(_ACTION_VOID_MOREGAME_BUTTON_CLICK, param);
}
