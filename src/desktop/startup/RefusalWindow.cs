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
        SDL_ShowSimpleMessageBox(SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title(language), Wrapped(message), null);

    /// <summary>The window is as wide as its longest line, which must not be wider than the screen.</summary>
    public static string Wrapped(string message, int longest = 80) => string.Join('\n', message.Split('\n').Select(line =>
        line.Split(' ').Aggregate(new List<string>(), (lines, word) =>
        {
            if (lines is [.., var last] && last.Length + 1 + word.Length <= longest)
                lines[^1] = $"{last} {word}";
            else
                lines.Add(word);
            return lines;
        })).Select(lines => string.Join('\n', lines)));
}
