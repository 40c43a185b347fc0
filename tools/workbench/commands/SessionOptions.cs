/*
 * Holds the options that set up a Session, whichever verb runs. AddTo puts them on the root
 * command, and the Session constructor reads most of them back from the parse result. Values with
 * a form of their own are checked while parsing, so a bad one is refused before a session exists.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Bixie.Desktop.Startup;

namespace Bixie.Workbench.Commands;

/// <summary>The options that every verb takes.</summary>
internal static class SessionOptions
{
    public static readonly Option<Language?> Language = CommandLines.LanguageOption("The game's language. [default: en]");
    public static readonly Option<ScreenSize> Size = CommandLines.SizeOption();

    public static readonly Option<int> Seed = new("--seed")
    {
        Description = "Decides all chance: the same seed gives the same run.",
        DefaultValueFactory = _ => 1,
    };

    /// <summary>When the game starts without a date.</summary>
    public static readonly DateTime FirstDay = new(2026, 3, 2, 10, 0, 0);

    // Shown by hand, since the help would write the default as the culture of the computer has it.
    public static readonly Option<DateTime?> Date = new("--date")
    {
        Description = "The local date and time at which the game starts. [default: 2026-03-02T10:00]",
        HelpName = "YYYY-MM-DD[THH:MM]",
        CustomParser = given => DateTime.TryParse(given.Tokens[0].Value, CultureInfo.InvariantCulture, out var date)
            && date.Year is >= 2000 and <= 2999
                ? date
                : CommandLines.Refuse<DateTime?>(given, "write a day from 2000 to 2999, as 2026-03-02 or 2026-03-02T18:30"),
    };

    /// <summary>
    /// The = may not come first, as a key is needed. Session splits at the first one, so a=b=c sets
    /// a to b=c, and it relies on this check, since it cuts the text without looking for a missing
    /// =.
    /// </summary>
    public static readonly Option<string[]> Preferences = new("--pref")
    {
        Description = "A preference to start with. 3 is a whole number, 3.0 a real one, anything else a text.",
        HelpName = "KEY=VALUE",
        CustomParser = given => given.Tokens.All(token => token.Value.IndexOf('=') > 0)
            ? [.. given.Tokens.Select(token => token.Value)]
            : CommandLines.Refuse<string[]>(given, "write KEY=VALUE"),
    };

    /// <summary>
    /// The folder is made while parsing, so that a path that cannot work is refused as a usage
    /// error. Without this option the session uses a temporary folder and deletes it at its end.
    /// </summary>
    public static readonly Option<DirectoryInfo?> Home = new("--home")
    {
        Description = "Keeps the player's saved game in that folder, made if missing, for a later run to go on from.",
        HelpName = "DIR",
        CustomParser = given => MadeFolder(given),
    };

    public static readonly Option<bool> Verbose = new("--verbose") { Description = "Prints the whole log, not only its errors." };

    /// <summary>For an option that names a file to write: its folder must be there, since a mistyped one would be made.</summary>
    public static string? InFolderThatIsThere(ArgumentResult given) =>
        given.Tokens[0].Value is var file && Directory.Exists(Path.GetDirectoryName(Path.GetFullPath(file)))
            ? file
            : CommandLines.Refuse<string>(given, "name a file in a folder that is there");

    public static void AddTo(Command root)
    {
        // An option missing from this list is not accepted on the command line. Recursive lets the
        // verbs below the root take it too, so it may stand after the verb.
        foreach (var option in new Option[] { Language, Size, Seed, Date, Preferences, Home, Verbose })
        {
            option.Recursive = true;
            root.Add(option);
        }
    }

    private static DirectoryInfo? MadeFolder(ArgumentResult given)
    {
        var path = given.Tokens[0].Value;
        try
        {
            return Directory.CreateDirectory(path);
        }
        catch (Exception failure)
            when (failure is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // Only failures that a bad path or missing rights can cause become a refusal; any
            // other exception passes through.
            return CommandLines.Refuse<DirectoryInfo?>(given, $"no folder can be made there ({AtomicFile.Why(failure, path)})");
        }
    }
}
