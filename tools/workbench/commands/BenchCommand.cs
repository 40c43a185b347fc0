using System.CommandLine;
using Bixie.Desktop.Startup;
using Bixie.Desktop.Windowing;
using Bixie.Workbench.Measuring;

namespace Bixie.Workbench.Commands;

internal static class BenchCommand
{
    private const string Synthetic = "Benchmark";

    private static readonly Argument<string?> What = new("WHAT")
    {
        Description = $"A scene or a scenario. Without it: the scene {Synthetic}, then every page that has a bot.",
        Arity = ArgumentArity.ZeroOrOne,
    };

    private static readonly Option<float?> Seconds = new("--seconds")
    {
        Description = "How long each is played at most. [default: 10 for a scene; a scenario to its end]",
    };

    public static Command Create()
    {
        var command = new Command("bench", "Measures frames in the real window while bots play.") { What, Seconds };
        command.SetAction(Run);
        return command;
    }

    private static int Run(ParseResult given)
    {
        if (given.GetValue(What) is { } what)
            return Measure(given, what);
        // A process each: a scene must not find its art ready, or its code compiled, by the one before it.
        string[] scenes = [Synthetic, .. Roster<PageBot>.Names];
        return scenes.Max(scene => RunAgain([.. given.Tokens.Select(token => token.Value), scene]));
    }

    private static int RunAgain(string[] arguments)
    {
        using var run = System.Diagnostics.Process.Start("dotnet", [typeof(BenchCommand).Assembly.Location, .. arguments]);
        run.WaitForExit();
        return Math.Abs(Math.Sign(run.ExitCode));
    }

    private static int Measure(ParseResult given, string what)
    {
        const float SceneSeconds = 10;
        NativeHeap.KeepSmall();
        using var display = new Display();
        using var session = new Session(given);
        WorkbenchContent.Mount();
        using var window = new GameWindow(session.Host, waitsForDisplay: false);
        var run = new Playthrough(session.Host, what, Skill.Skilled, given.GetValue(SessionOptions.Seed));
        var seconds = given.GetValue(Seconds) ?? (Roster<Scenario>.Has(what) ? float.PositiveInfinity : SceneSeconds);
        var meter = new FrameMeter(window);
        while (!run.IsOver && run.Seconds < seconds)
            meter.RunFrame(counts: run.HasBegun);
        run.End();
        foreach (var line in meter.Report())
            Console.WriteLine(line);
        return Session.ExitCode;
    }
}
