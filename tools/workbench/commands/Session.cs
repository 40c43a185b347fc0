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

    /// <summary>Keeps the desktop game, or another workbench, out of a home that is kept.</summary>
    private IDisposable? dataLock;

    /// <param name="label">Begins each printed line of the log, to tell apart runs that go on side by side.</param>
    public Session(ParseResult given, string label = "")
    {
        (isVerbose, this.label) = (given.GetValue(SessionOptions.Verbose), label);
        var kept = given.GetValue(SessionOptions.Home);
        (home, keepsHome) = kept is null
            ? (Directory.CreateTempSubdirectory("bixie-"), false)
            : (Directory.CreateDirectory(kept.FullName), true);
        Folders.UseHome(home.FullName);
        try
        {
            dataLock = keepsHome ? DataLock.Take(Folders.Data) : null;
        }
        catch (StartupException refusal)
        {
            throw new StartupException($"--home cannot be '{kept}': {refusal.Message}") { ExitCode = CommandLines.UsageExitCode };
        }

        Current = this;
        Log.Written += Print;
        var size = given.GetValue(SessionOptions.Size);
        Screen.SetSize(size.Width, size.Height);
        App.Language = given.GetValue(SessionOptions.Language) ?? Language.English;
        Chance.Seed(given.GetValue(SessionOptions.Seed));
        Clock.Set(new((given.GetValue(SessionOptions.Date) ?? SessionOptions.FirstDay).Ticks, TimeSpan.Zero));
        GameFolders.MountContent();
        foreach (var setting in given.GetValue(SessionOptions.Preferences) ?? [])
            SetPreference(setting[..setting.IndexOf('=')], setting[(setting.IndexOf('=') + 1)..]);
    }

    /// <summary>Counts from before the game is made until its shutdown has ended: read it after the session.</summary>
    public LogCount Count { get; } = new();

    /// <summary>The session of this copy of the game.</summary>
    public static Session? Current { get; private set; }

    public DesktopHost Host { get; } = new(new ClosedWorld());

    public static int ExitCode => Log.ErrorCount > 0 ? 1 : 0;

    public void Finish(Routine routine)
    {
        while (routine.IsRunning)
            Host.Step();
    }

    /// <summary>For a new process of the game that takes over the home, as after a power cut.</summary>
    public void LetGoOfHome()
    {
        dataLock?.Dispose();
        dataLock = null;
    }

    public void Dispose()
    {
        App.Shutdown();
        LetGoOfHome();
        Current = null;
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
