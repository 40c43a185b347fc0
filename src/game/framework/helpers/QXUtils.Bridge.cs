/*
 * Carries numbered actions to Host.Services and sorts the messages that come back. Native_Callback
 * splits a message into tag, value and action; a notification is broadcast to the scenes, and
 * HandleActionCallback turns the actions it knows into sound changes, events or calls on the
 * application. What it does not know goes to the one callback kept by CallAction_Void_Callback.
 * The other topics of the class send through these same methods, and the callback and events are
 * static, shared by the whole game.
 */
using System.Globalization;

namespace Bixie.Game.Framework;

/// <summary>
/// The framework's toolbox, one file a topic. This one is the bridge to the device: numbered actions out, messages in.
/// </summary>
public static partial class QXUtils
{
    public const string ACTION_MESSAGE_SEPARATOR = "#$#";

    /// <summary>
    /// Stays after a message has been delivered, so it can be called many times, until the next
    /// CallAction_Void_Callback replaces it.
    /// </summary>
    private static OnActionCallbackDelegate? last_callback_delegate;

    /// <summary>
    /// The tag is whatever the message carries; the receiver must tell by it which request is
    /// answered.
    /// </summary>
    public delegate void OnActionCallbackDelegate(int callbackTag, string callbackValue);

    public static event Action? onInterstitialStart;
    public static event Action? onInterstitialStop;
    public static event Action? onInterstitialFail;
    public static event Action<int>? onAdsClick;
    public static event Action? OnMoreGameButtonClickedCallback;
    public static event Action? OnMoreGameDialogClickedCallback;
    public static event Action? OnRateClickedCallback;
    public static event Action? OnChartboostParentControlCallback;
    public static event Action<int>? OnOfferwallCallback;
    public static event Action? OnShowGDPRDialog;
    public static event Action<bool, string>? OnShareResultCallback;

    public static void CallAction_Void(int actiontype, string param = "")
    {
        Log.Info($"CallAction_Void: {actiontype}, param:{param}");
        Host.Services.Call(actiontype, param);
    }

    public static string CallAction_Retstr(int actiontype, string param = "") => Host.Services.Ask(actiontype, param);

    /// <summary>Only the latest callback is kept. It gets every message that the framework itself does not take.</summary>
    public static void CallAction_Void_Callback(
        int actiontype, int callbackTag, string param, OnActionCallbackDelegate? callbackDelegate)
    {
        // Set before the call, so that an answer arriving during the call already finds it.
        // Passing null drops the earlier callback.
        last_callback_delegate = callbackDelegate;
        Host.Services.CallWithCallback(actiontype, callbackTag, param);
    }

    /// <summary>Takes a message of the device: tag, value and action. A malformed one is dropped.</summary>
    public static void Native_Callback(string param)
    {
        // "7#$#hello#$#81" gives tag 7, value "hello" and action 81. There must be exactly three
        // parts, so a value that itself contains the separator makes the message malformed.
        if (param.Split(ACTION_MESSAGE_SEPARATOR) is not [var first, var value, var last]
            || ParseInt(first) is not { } tag || ParseInt(last) is not { } action)
        {
            return;
        }

        // A notification is tested for first because the switch in HandleActionCallback has no
        // case for it, and it would otherwise reach the latest callback.
        if (action == _ACTION_BACK_WITH_NOTIFICATION)
            Broadcast(value);
        else if (!HandleActionCallback(tag, value, action))
            last_callback_delegate?.Invoke(tag, value);
    }

    /// <returns>Whether the action is one that the framework takes.</returns>
    public static bool HandleActionCallback(int tag, string value, int action)
    {
        // The switch only picks a handler; nothing runs until the Invoke below. For interstitial
        // start and stop, adding delegates puts the sound change before the subscribers, and
        // adding an event without subscribers, which is null, leaves the sound change alone.
        Action? handler = action switch
        {
            ACTION_VOID_CONFIRM_QUIT => App.Quit,
            _ACTION_VOID_CALLBACK_MOREGAME_SHOW => () => TellHost(QXApplication.MoreGameEvent.Show),
            _ACTION_VOID_CALLBACK_MOREGAME_CLOSE => () => TellHost(QXApplication.MoreGameEvent.Close),
            _ACTION_VOID_CALLBACK_MOREGAME_SELECTED => () => TellHost(QXApplication.MoreGameEvent.Selected),
            _ACTION_VOID_CALLBACK_MOREGAME_BUTTON_CLICKED => () => OnMoreGameButtonClickedCallback?.Invoke(),
            _ACTION_VOID_CALLBACK_MOREGAME_DIALOG_CLICKED => () => OnMoreGameDialogClickedCallback?.Invoke(),
            _ACTION_VOID_CALLBACK_MOREGAME_DATA_READY => DoNothing,
            _ACTION_VOID_CALLBACK_CB_SHOWPARENTCONTROL => () => OnChartboostParentControlCallback?.Invoke(),
            _ACTION_VOID_CALLBACK_RATE_CLICKED => () => OnRateClickedCallback?.Invoke(),
            _ACTION_VOID_CALLBACK_OFFERWALL => () => OnOfferwallCallback?.Invoke(tag),
            _ACTION_VOID_CALLBACK_PAUSE_SOUND => QXSound2D.SilenceOutput,
            _ACTION_VOID_CALLBACK_RESUME_SOUND => QXSound2D.RestoreOutput,
            _ACTION_VOID_CALLBACK_INTERSTITIAL_START => (Action)QXSound2D.SilenceOutput + onInterstitialStart,
            _ACTION_VOID_CALLBACK_INTERSTITIAL_STOP => (Action)QXSound2D.RestoreOutput + onInterstitialStop,
            _ACTION_VOID_CALLBACK_INTERSTITIAL_FAIL => () => onInterstitialFail?.Invoke(),
            _ACTION_VOID_CALLBACK_ADS_CLICK => () => RaiseAdsClick(value),
            _ACTION_VOID_CALLBACK_SHOW_GDPR_DIALOG => () => OnShowGDPRDialog?.Invoke(),
            ACTION_VOID_CALLBACK_SHARE_RESULT => () => OnShareResultCallback?.Invoke(tag == 1, value),
            _ => null,
        };
        handler?.Invoke();
        // An event without subscribers still counts as taken, since its handler exists; only an
        // unknown action gives false.
        return handler is not null;
    }

    /// <summary>
    /// Null marks text that is no whole number, so that a real 0 stays distinct. The invariant
    /// culture keeps the device's language out of it.
    /// </summary>
    internal static int? ParseInt(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;

    private static bool AskYes(int action) => CallAction_Retstr(action) == ACTION_RESULT_YES;

    private static string Flag(bool value) => value ? "1" : "0";

    private static void Broadcast(string methodAndArgument)
    {
        // Cuts at the first comma only: "Open,a,b" calls Open with "a,b". Without a comma nothing
        // is broadcast.
        if (methodAndArgument.Split(',', 2) is [var method, var argument])
            Scenes.Broadcast(method, argument);
    }

    /// <summary>
    /// Does nothing while there is no application instance.
    /// </summary>
    private static void TellHost(QXApplication.MoreGameEvent e) => QXApplication.AppInstance?.OnMoreGameEvent(e);

    private static void RaiseAdsClick(string value)
    {
        // A value that is no number raises no event, yet the action still counts as taken.
        if (ParseInt(value) is { } kind)
            onAdsClick?.Invoke(kind);
    }

    /// <summary>
    /// Gives an ignored action a handler that is not null, so that HandleActionCallback reports it
    /// as taken.
    /// </summary>
    private static void DoNothing() { }
}
