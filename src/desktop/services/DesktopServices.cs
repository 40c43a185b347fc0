/*
 * Answers the game's numbered native actions. Call carries out an action and returns nothing,
 * while Ask and AskChannel return their answers at once as strings. What needs the player or
 * another program goes to the dialog queue or the outside world, and any later reply to the game
 * is posted through GameMessages.
 */
using System.Reflection;
using Bixie.Desktop.Dialogs;

namespace Bixie.Desktop.Services;

/// <summary>The desktop's answers to the game's native actions. It has no ads, no other games and no store.</summary>
public sealed partial class DesktopServices(DialogQueue dialogs, IOutsideWorld world) : IHostServices
{
    private const string Yes = "Y";
    private const string No = "N";

    public void Call(int action, string parameter)
    {
        // Casting an undefined number to the enum doesn't throw; it matches no case, so the action
        // is ignored.
        switch ((NativeAction)action)
        {
            case NativeAction.OpenLink: OpenLink(parameter); break;
            case NativeAction.SendMail: SendMail(Mail.Parse(parameter)); break;
            case NativeAction.SharePhoto: SharePhoto(parameter); break;
            case NativeAction.PromptForRating: OpenStorePage(parameter); break;
            // Splits only at the first bar and takes what follows: "a|b|c" gives "b|c", and text
            // without a bar is used whole.
            case NativeAction.ShowParentsPage: OpenOrShow(parameter.Split('|', 2)[^1], DialogKind.Parents); break;
            case NativeAction.ShowMoreGames or NativeAction.ShowLeaderboard: dialogs.Show(DialogKind.NotOffered); break;
            case NativeAction.ShowMessage: dialogs.Show(DialogKind.Message, parameter.Replace('|', '\n').Trim()); break;
            case NativeAction.ConfirmQuit: dialogs.Show(DialogKind.Quit, onYes: ConfirmQuit); break;
            // With no ad to show, the failure is posted straight away.
            case NativeAction.ShowInterstitial: GameMessages.CallBack(NativeAction.InterstitialFailed); break;
            case NativeAction.AnalyticsEvent: Log.Info($"Event: {parameter}"); break;
            case NativeAction.AddReminder: Log.Info($"Reminder: {parameter}"); break;
            case NativeAction.ClearReminders: Log.Info("Reminders cleared."); break;
        }
    }

    // Only the message comes this way, and its OK has no answer.
    public void CallWithCallback(int action, int tag, string parameter) => Call(action, parameter);

    /// <summary>
    /// An unlisted action gets an empty string, not the "N" that AskChannel falls back to.
    /// </summary>
    public string Ask(int action, string parameter) => (NativeAction)action switch
    {
        NativeAction.AlbumFolder => Folders.Album,
        NativeAction.TemporaryFolder => Folders.Temp + Path.DirectorySeparatorChar,
        NativeAction.VersionName => Assembly.GetExecutingAssembly().GetName().Version!.ToString(3),
        NativeAction.ApplicationId => "gallantbixie",
        NativeAction.StoreName or NativeAction.ChannelName => "DESKTOP",
        NativeAction.IsNetworkAvailable => world.HasNetwork ? Yes : No,
        NativeAction.IsBannerVisible or NativeAction.IsBannerOnScreen => No,
        NativeAction.IsMoreGamesEnabled or NativeAction.IsInterstitialReady => "0",
        NativeAction.BannerSize => "{0,0}",
        NativeAction.RatingReward => """{"ifButtShow":false,"buttCloseCountdown":0}""",
        _ => "",
    };

    public string AskChannel(int action, string parameter) => (ChannelQuery)action switch
    {
        ChannelQuery.Language => App.Language == Language.Chinese ? "chinese" : "english",
        ChannelQuery.IsInfoAllowed or ChannelQuery.IsContactAllowed or ChannelQuery.IsParentsPageAllowed => Yes,
        ChannelQuery.NotchWidth => "0",
        _ => No,
    };

    /// <summary>
    /// The quit dialog runs this only when answered yes. It posts "0#$##$#16": tag 0, an empty
    /// value and the action's number.
    /// </summary>
    private static void ConfirmQuit() => GameMessages.CallBack(NativeAction.ConfirmQuit);
}
