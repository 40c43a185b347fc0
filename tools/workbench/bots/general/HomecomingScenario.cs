using System.Diagnostics;
using System.Globalization;
using Bixie.Desktop.Startup;
using Bixie.Workbench.Bots.Home;
using Bixie.Workbench.Commands;

namespace Bixie.Workbench.Bots.General;

/// <summary>From the launch through the title to the home, and no further. At home it says what the player has.</summary>
[Plays(Errand)]
public sealed class HomecomingScenario : Scenario
{
    public const string Errand = "homecoming";

    /// <summary>Begins the line of the log that says what the player came home to.</summary>
    private const string CameHomeTo = "Came home to: ";

    /// <summary>
    /// What the player finds on coming home in a new process of the game, in that home, at that moment and on this screen;
    /// or why nothing was found.
    /// </summary>
    public static string InNewProcess(string home, DateTimeOffset now)
    {
        string[] arguments =
        [
            "play", Errand, "--home", home, "--date", now.DateTime.ToString("s", CultureInfo.InvariantCulture),
            "--language", CommandLines.LanguageCode(App.Language), "--size", new ScreenSize(Screen.Width, Screen.Height).ToString(),
            "--verbose",
        ];
        var start = Again.With(arguments);
        Session.Current?.LetGoOfHome();
        (start.RedirectStandardOutput, start.RedirectStandardError) = (true, true);
        using var game = Process.Start(start)!;
        var result = game.StandardOutput.ReadToEndAsync();
        var log = game.StandardError.ReadToEnd().Split('\n');
        game.WaitForExit();
        var found = log.LastOrDefault(line => line.Contains(CameHomeTo, StringComparison.Ordinal));
        return game.ExitCode == 0 && found is not null
            ? found[(found.IndexOf(CameHomeTo, StringComparison.Ordinal) + CameHomeTo.Length)..].TrimEnd('\r')
            : $"the game did not come up cleanly: {result.Result.Trim()} {string.Join(' ', log.Where(IsComplaint))}";

        static bool IsComplaint(string line) => line.Contains("Error:") || line.Contains("Warning:");
    }

    protected override IEnumerable<Wait> Play()
    {
        yield return PlayPagesUntil(HomeBot.Scene);
        Log.Info(CameHomeTo + Belongings.Now);
    }
}
