using System.CommandLine;
using System.Globalization;
using Bixie.Desktop;
using Bixie.Desktop.Services;
using Bixie.Desktop.Startup;

namespace Bixie.Workbench.Commands;

/// <summary>This copy of the game, set up as the command line says, in a home that is thrown away afterwards unless kept.</summary>
internal sealed class Session : IDisposable
{
    private readonly DirectoryInfo home;
    private readonly bool keepsHome;
    private readonly HashSet<string> printed = [];
    private readonly bool isVerbose;
    private readonly string label;

    /// <param name="label">Begins each printed line of the log, to tell apart runs that go on side by side.</param>
    public Session(ParseResult given, string label = "")
    {
        (isVerbose, this.label) = (given.GetValue(SessionOptions.Verbose), label);
        var kept = given.GetValue(SessionOptions.Home);
        (home, keepsHome) = kept is null
            ? (Directory.CreateTempSubdirectory("bixie-"), false)
            : (Directory.CreateDirectory(kept.FullName), true);
        Log.Written += Print;
        var size = given.GetValue(SessionOptions.Size);
        Screen.SetSize(size.Width, size.Height);
        App.Language = given.GetValue(SessionOptions.Language) ?? Language.English;
        Chance.Seed(given.GetValue(SessionOptions.Seed));
        Clock.Set(new(given.GetValue(SessionOptions.Date).Ticks, TimeSpan.Zero));
        Folders.UseHome(home.FullName);
        GameFolders.MountContent();
        foreach (var setting in given.GetValue(SessionOptions.Preferences) ?? [])
            SetPreference(setting[..setting.IndexOf('=')], setting[(setting.IndexOf('=') + 1)..]);
    }

    /// <summary>Counts from before the game is made until its shutdown has ended: read it after the session.</summary>
    public LogCount Count { get; } = new();

    public DesktopHost Host { get; } = new(new ClosedWorld());

    public static int ExitCode => Log.ErrorCount > 0 ? 1 : 0;

    public void Finish(Routine routine)
    {
        while (routine.IsRunning)
            Host.Step();
    }

    public void Dispose()
    {
        App.Shutdown();
        // A copy of the game is never unloaded, so it must not keep its art.
        Content.ReleaseUnused();
        if (!keepsHome)
            home.Delete(recursive: true);
        Count.Dispose();
    }

    private static void SetPreference(string key, string value)
    {
        if (int.TryParse(value, CultureInfo.InvariantCulture, out var whole))
            Preferences.SetInt(key, whole);
        else if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var real))
            Preferences.SetFloat(key, real);
        else
            Preferences.SetString(key, value);
    }

    // An error or warning that comes in every frame is printed once.
    private void Print(LogLevel level, string message)
    {
        if (level == LogLevel.Info ? isVerbose : printed.Add(message))
            Console.Error.WriteLine($"{label}{(Time.Frame > 0 ? $"[{Time.Real:0.00}] " : "")}{level}: {message}");
    }
}
