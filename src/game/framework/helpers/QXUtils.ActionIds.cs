/*
 * Numbers the messages that pass between the game and the device, and names the texts of short
 * answers. The first group goes out as the action of the CallAction methods. The second comes in
 * as the last part of a message to Native_Callback, which broadcasts number 56 itself and tries
 * HandleActionCallback with the others. Game and device must agree on each number, so changing one
 * here alone breaks that message.
 */
namespace Bixie.Game.Framework;

public static partial class QXUtils
{
    /// <summary>
    /// AskYes compares the whole answer with this, case included, so any other answer, an empty one
    /// too, counts as no.
    /// </summary>
    public const string ACTION_RESULT_YES = "Y";
    public const string ACTION_RESULT_NO = "N";
    public const string ACTION_RESULT_OK = "O";

    // What the game asks of the device. The answer to a confirmed quit comes back under the same number.
    public const int ACTION_VOID_OPENURL = 1;
    public const int ACTION_VOID_SENDMAIL = 2;
    public const int ACTION_RETSTR_GET_ALBUM_PATH = 5;
    /// <summary>
    /// Goes out through CallAction_Void_Callback, with a tag, and not through CallAction_Void.
    /// </summary>
    public const int ACTION_VOID_CALLBACK_DIALOG_OK = 7;
    public const int ACTION_VOID_UPLOAD_PHOTO_FACEBOOK = 8;
    public const int _ACTION_VOID_SHOW_ADS = 12;
    public const int _ACTION_VOID_HIDE_ADS = 13;
    public const int ACTION_VOID_GAME_INIT_COMPLETE = 14;
    public const int ACTION_VOID_CONFIRM_QUIT = 16;
    /// <summary>
    /// Follows a photo written to the album, with its path as the parameter; action 34 is then sent
    /// with the same path.
    /// </summary>
    public const int ACTION_VOID_RESCAN_MEDIA_FILE = 17;
    public const int ACTION_RETSTR_GET_THISAPP_VERSION_NAME = 18;
    public const int _ACTION_VOID_MOREGAME_SHOW_BUTTON = 19;
    public const int _ACTION_VOID_MOREGAME_HIDE_BUTTON = 20;
    public const int _ACTION_VOID_MOREGAME_UPDATE = 21;
    public const int _ACTION_VOID_RATE_CHECK_ONSTARTUP = 22;
    public const int _ACTION_VOID_RATE_PROMPT = 23;
    public const int _ACTION_VOID_MOREGAME_SHOW_DIALOG = 25;
    public const int ACTION_VOID_CHARTBOOST = 31;
    public const int ACTION_IOS_SAVEPHOTO_TO_ALBUM = 34;
    public const int _ACTION_RETSTR_ADS_VISIBLE = 36;
    public const int ACTION_RETSTR_TEMPORARY_PATH = 40;
    public const int _ACTION_VOID_PREPARE_ADS_FULLSCREEN = 41;
    public const int ACTION_VOID_UMENG = 43;
    public const int _ACTION_VOID_LOCAL_NOTIFI_CLEARALL = 49;
    public const int _ACTION_VOID_LOCAL_NOTIFI_ADD = 50;
    public const int _ACTION_RETSTR_ADS_REALLY_VISIBLE = 57;
    public const int _ACTION_VOID_GAMECENTER_SHOW_LEADERBOARD = 59;
    public const int _ACTION_VOID_FORPARENTS_SHOW_DIALOG = 63;
    public const int _ACTION_RETSTR_CHECK_NETWORK_AVAILABLE = 64;
    public const int _ACTION_RETSTR_GET_ANDROID_PACKAGENAME = 73;
    public const int _ACTION_RETSTR_GET_PLATFORM_STORE_NAME = 78;
    /// <summary>
    /// Here "0" means no and any other answer means yes, unlike the actions that AskYes sends.
    /// </summary>
    public const int _ACTION_RETSTR_GET_MOREGAME_ENABLED = 79;
    /// <summary>
    /// The answer is a pair such as "{320,50}", which ParsePositionString reads.
    /// </summary>
    public const int _ACTION_RETSTR_GET_ADS_REAL_SIZE = 102;
    public const int ACTION_RETSTR_GET_IDFA_ORIGINAL = 105;
    /// <summary>
    /// Asked for only when the answer to action 105 is empty.
    /// </summary>
    public const int ACTION_RETSTR_GET_IDFV_ORIGINAL = 112;
    public const int _ACTION_VOID_SHOW_HUAWEI_SIGNIN_BUTTON = 115;
    public const int _ACTION_VOID_HIDE_HUAWEI_SIGNIN_BUTTON = 116;
    /// <summary>
    /// The answer for ready is "1", not "Y".
    /// </summary>
    public const int _ACTION_RETSTR_INTERSTITIAL_READY = 118;
    public const int ACTION_VOID_REGISTER_NOFITIFCATION = 123;
    public const int _ACTION_RETSTR_GET_TOVAM_CHANNEL_NAME = 126;
    public const int _ACTION_VOID_MOREGAME_BUTTON_SHOW = 145;
    public const int _ACTION_VOID_MOREGAME_BUTTON_CLICK = 146;
    public const int _ACTION_GET_PRAISE_REWARD_PARAMS = 148;

    // What the device tells the game.
    public const int _ACTION_BACK_WITH_NOTIFICATION = 56;
    public const int _ACTION_VOID_CALLBACK_MOREGAME_SHOW = 68;
    public const int _ACTION_VOID_CALLBACK_MOREGAME_CLOSE = 69;
    public const int _ACTION_VOID_CALLBACK_MOREGAME_SELECTED = 70;
    public const int _ACTION_VOID_CALLBACK_MOREGAME_BUTTON_CLICKED = 74;
    public const int _ACTION_VOID_CALLBACK_CB_SHOWPARENTCONTROL = 81;
    public const int _ACTION_VOID_CALLBACK_MOREGAME_DIALOG_CLICKED = 84;
    public const int _ACTION_VOID_CALLBACK_RATE_CLICKED = 87;
    public const int _ACTION_VOID_CALLBACK_OFFERWALL = 91;
    public const int _ACTION_VOID_CALLBACK_PAUSE_SOUND = 94;
    public const int _ACTION_VOID_CALLBACK_RESUME_SOUND = 95;
    public const int _ACTION_VOID_CALLBACK_INTERSTITIAL_START = 119;
    public const int _ACTION_VOID_CALLBACK_INTERSTITIAL_STOP = 120;
    public const int _ACTION_VOID_CALLBACK_INTERSTITIAL_FAIL = 121;
    public const int _ACTION_VOID_CALLBACK_ADS_CLICK = 122;
    public const int _ACTION_VOID_CALLBACK_SHOW_GDPR_DIALOG = 131;
    /// <summary>
    /// The framework takes this one and does nothing, which keeps it from the latest callback.
    /// </summary>
    public const int _ACTION_VOID_CALLBACK_MOREGAME_DATA_READY = 144;
    /// <summary>
    /// Tag 1 reports success and any other tag failure; the value goes to the subscribers as it
    /// came.
    /// </summary>
    public const int ACTION_VOID_CALLBACK_SHARE_RESULT = 999;
}
