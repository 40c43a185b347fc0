/*
 * Reads the command line and runs the game from start to shutdown. Main builds the options and
 * hands them to CommandLines.Run, which either invokes Play or turns a wrong command line or a
 * failed start into one line and an exit code. Play settles folders, screen size and language
 * before it makes the window, then runs frames until a quit is requested.
 */
using System.CommandLine;
using Bixie.Desktop.Services;
using Bixie.Desktop.Startup;
using Bixie.Desktop.Windowing;
using Bixie.Game;

namespace Bixie.Desktop;

internal static class Program
{
    private static int Main(string[] arguments)
    {
        DiagnosticsSocket.CloseIfAsked();
        var language = CommandLines.LanguageOption("The game's language. Without it, the system's.");
        var size = CommandLines.SizeOption("the main display's shape, 768 high");
        // The pattern wants a first character other than a dash, so an empty name and a mistyped
        // option such as "--develper" are both refused.
        var home = new Option<string?>("--home")
        {
            Description = "Keeps everything in DIR/data, DIR/album and DIR/temp in place of the user's own folders.",
            HelpName = "DIR",
            CustomParser = given => given.Tokens[0].Value is [not '-', ..] folder
                ? folder
                : CommandLines.Refuse<string>(given, "name a folder"),
        };
        var developer = new Option<bool>("--developer")
        {
            Description = "Lets F1 open a menu of every scene, with a wipe of all progress, and F5 reload the scene.",
        };
        var command = new RootCommand("Gallant Bixie. F11 is full screen, Escape goes back.") { language, size, home, developer };
        // The size option has a default value, so its value alone can't show that it was left out.
        // An implicit result becomes null, and Play then takes the display's shape.
        command.SetAction(given => Play(
            given.GetValue(language), given.GetResult(size) is { Implicit: false } ? given.GetValue(size) : null,
            given.GetValue(home), given.GetValue(developer)));
        return CommandLines.Run(command, arguments, "Gallant Bixie", RefusalWindow.For(language));
    }

    // Nothing is written until everything that can refuse the start has been asked.
    /// <param name="size">Without one, the display's shape.</param>
    private static void Play(Language? language, ScreenSize? size, string? home, bool hasDeveloperKeys)
    {
        NativeHeap.KeepSmall();
        GameFolders.Choose(home);
        GameFolders.MountContent();
        using var display = new Display();
        var screen = size ?? display.ShapedScreen();
        Screen.SetSize(screen.Width, screen.Height);
        App.Language = language ?? SystemLanguage.Find();
        GameStart.RegisterClasses();
        // Its files are parsed while the window opens. A mistake in them comes up again, and is reported, when it is loaded.
        Task.Run(() => Content.Load<SceneFile>(SceneFile.Folder + GameStart.LaunchScene).Prepare());
        // Usings end in reverse order, so the window and the log are disposed before the lock.
        using var dataLock = DataLock.Take(Folders.Data);
        using var log = new LogFile(Folders.Data);
        using var window = new GameWindow(new DesktopHost(new SystemPrograms()), hasDeveloperKeys: hasDeveloperKeys);
        Scenes.Loaded += load => Log.Info($"Scene: {load.Scene.Name}");
        GameStart.Run();
        try
        {
            while (!App.IsQuitRequested)
                window.RunFrame();
        }
        finally
        {
            // Runs even when a frame throws, and before the window is disposed.
            App.Shutdown();
        }
    }
}
