using System.CommandLine;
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

    public static readonly Option<DateTime> Date = new("--date")
    {
        Description = "The local date and time at which the game starts.",
        HelpName = "YYYY-MM-DD[THH:MM]",
        DefaultValueFactory = _ => new(2026, 3, 2, 10, 0, 0),
        CustomParser = given => DateTime.TryParse(given.Tokens[0].Value, CultureInfo.InvariantCulture, out var date)
            ? date
            : CommandLines.Refuse<DateTime>(given, "write 2026-03-02 or 2026-03-02T18:30"),
    };

    public static readonly Option<string[]> Preferences = new("--pref")
    {
        Description = "A preference to start with. 3 is a whole number, 3.0 a real one, anything else a text.",
        HelpName = "KEY=VALUE",
        CustomParser = given => given.Tokens.All(token => token.Value.IndexOf('=') > 0)
            ? [.. given.Tokens.Select(token => token.Value)]
            : CommandLines.Refuse<string[]>(given, "write KEY=VALUE"),
    };

    public static readonly Option<DirectoryInfo?> Home = new("--home")
    {
        Description = "Keeps the player's saved game in that folder, made if missing, for a later run to go on from.",
        HelpName = "DIR",
    };

    public static readonly Option<bool> Verbose = new("--verbose") { Description = "Prints the whole log, not only its errors." };

    public static void AddTo(Command root)
    {
        foreach (var option in new Option[] { Language, Size, Seed, Date, Preferences, Home, Verbose })
        {
            option.Recursive = true;
            root.Add(option);
        }
    }
}
