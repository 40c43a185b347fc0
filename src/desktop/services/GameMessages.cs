namespace Bixie.Desktop.Services;

/// <summary>What the desktop tells the game's application object. It arrives before the next frame.</summary>
public static class GameMessages
{
    public const string Receiver = "_TMLibraryHost_";

    private const string Separator = "#$#";

    /// <summary>A callback is a tag, a value and an action. The desktop's own have no use for the first two.</summary>
    internal static void CallBack(NativeAction action) =>
        Host.Post(Receiver, "Native_Callback", $"0{Separator}{Separator}{(int)action}");

    internal static void TellBackground(bool isInBackground) =>
        Host.Post(Receiver, isInBackground ? "ApplicationDidEnterBackground" : "ApplicationWillEnterForeground");
}
