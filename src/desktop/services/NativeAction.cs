namespace Bixie.Desktop.Services;

/// <summary>The game's numbered actions that mean something on a desktop. All others are about ads and stores.</summary>
public enum NativeAction
{
    OpenLink = 1,
    SendMail = 2,
    AlbumFolder = 5,
    ShowMessage = 7,
    SharePhoto = 8,
    ConfirmQuit = 16,
    VersionName = 18,
    PromptForRating = 23,
    ShowMoreGames = 25,
    ShowInterstitial = 31,
    IsBannerVisible = 36,
    TemporaryFolder = 40,
    AnalyticsEvent = 43,
    ClearReminders = 49,
    AddReminder = 50,
    IsBannerOnScreen = 57,
    ShowLeaderboard = 59,
    ShowParentsPage = 63,
    IsNetworkAvailable = 64,
    ApplicationId = 73,
    StoreName = 78,
    IsMoreGamesEnabled = 79,
    BannerSize = 102,
    IsInterstitialReady = 118,
    InterstitialFailed = 121,
    ChannelName = 126,
    RatingReward = 148,
}
