using System.CommandLine;
using static SDL.SDL3;

namespace Bixie.Desktop.Startup;

/// <summary>A refusal to start, in a window of its own: the game's may never have opened.</summary>
public static class RefusalWindow
{
    /// <summary>In the language that the option asks for, or else the system's.</summary>
    public static CommandLines.Refused For(Option<Language?> language) => new(
        parsed => parsed.GetResult(language) is { } given && !given.Errors.Any() && parsed.GetValue(language) is { } chosen
            ? chosen
            : SystemLanguage.Find(),
        Show);

    public static string Title(Language language) => language == Language.Chinese ? "勇敢小卫士莓莓" : "Gallant Bixie";

    /// <summary>Returns when the player closes it. Without a display it cannot open, and standard error has to do.</summary>
    public static unsafe void Show(Language language, string message) =>
        SDL_ShowSimpleMessageBox(SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title(language), message, null);
}
