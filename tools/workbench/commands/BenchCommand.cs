/*
 * Plays scenes or a scenario in the real window and prints what their frames and memory cost.
 * Without WHAT, Run starts the workbench anew for the benchmark scene and then for each page bot's
 * name; each child gets its name as WHAT and so goes to Measure. Measure plays its rounds in one
 * process, with one session, window and meter for them all. Lines on memory are gathered round by
 * round and printed after the meter's own report.
 */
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
        Description = "How long each is played at most, from its first scene on. [default: 10 for a scene; a scenario to its end]",
    };

    private static readonly Option<int> Rounds = new("--rounds")
    {
        Description = "How often to play it in this one process, each time from the launch scene, with the peak memory of each.",
        DefaultValueFactory = _ => 1,
    };

    private static readonly Option<string?> SoundLogFile = new("--sound-log")
    {
        Description = "Writes every sound start and scene load to this file, with the game's clock and the mix's.",
        HelpName = "FILE",
        CustomParser = SessionOptions.InFolderThatIsThere,
    };

    public static Command Create()
    {
        var command = new Command("bench", "Measures frames in the real window while bots play.") { What, Seconds, Rounds, SoundLogFile };
        command.SetAction(Run);
        return command;
    }

    private static int Run(ParseResult given)
    {
        if (given.GetValue(What) is { } what)
            return Measure(given, what);
        // A process each: a scene must not find its art ready, or its code compiled, by the one before it.
        string[] scenes = [Synthetic, .. Roster<PageBot>.Names];
        // The child gets the command line as it was given, with the scene's name added at its end,
        // so that it measures and starts no further processes. Max goes through all the scenes one
        // after another, so a failed one does not stop the rest but still makes the result 1.
        return scenes.Max(scene => MeasureInNewProcess([.. given.Tokens.Select(token => token.Value), scene]));
    }

    private static int MeasureInNewProcess(string[] arguments)
    {
        using var run = System.Diagnostics.Process.Start(Again.With(arguments))!;
        run.WaitForExit();
        // Any failure becomes 1, negative codes too: -5 gives -1 and then 1. Left negative, it
        // would lose to another scene's 0 in Max.
        return Math.Abs(Math.Sign(run.ExitCode));
    }

    private static int Measure(ParseResult given, string what)
    {
        const float SceneSeconds = 10;
        NativeHeap.KeepSmall();
        Aside.IsMemoryCounted = true;
        using var display = new Display();
        using var session = new Session(given);
        WorkbenchContent.Mount();
        using var window = new GameWindow(session.Host, waitsForDisplay: false, hasDeveloperKeys: true);
        using var sounds = given.GetValue(SoundLogFile) is { } soundLogFile ? new SoundLog(soundLogFile) : null;
        // A scenario has no limit unless --seconds gives one; anything else stops after ten
        // seconds.
        var seconds = given.GetValue(Seconds) ?? (Roster<Scenario>.Has(what) ? float.PositiveInfinity : SceneSeconds);
        var meter = new FrameMeter(window);
        var rounds = Math.Max(1, given.GetValue(Rounds));
        List<string> peaks = [];
        for (var round = 1; round <= rounds && !App.IsQuitRequested; round++)
        {
            // The first round's peak counts from the launch, which the others do not repeat.
            if (round > 1)
                PeakMemory.BeginRound();
            var run = new Playthrough(session.Host, what, Skill.Skilled, given.GetValue(SessionOptions.Seed));
            run.RunFrames(() =>
            {
                sounds?.BeginFrame();
                meter.RunFrame(counts: run.IsMeasured);
                sounds?.NoteClocks();
            }, seconds);
            var result = run.End();
            var (peakScenes, processor) = meter.EndRound();
            // Read before HeapAfterCollecting, so that end_mb and collected_mb show the same
            // figure on either side of it.
            var (peak, end) = (PeakMemory.OfRound, PeakMemory.NowMegabytes);
            var heap = PeakMemory.HeapAfterCollecting;
            var native = NativeHeap.Megabytes() is var (inUse, free) ? $" native_mb={inUse} native_free_mb={free}" : "";
            peaks.Add($"round={round} finished={result.Finished} peak_mb={peak} end_mb={end} heap_mb={heap} "
                + $"heap_committed_mb={PeakMemory.HeapCommitted}{native} collected_mb={PeakMemory.NowMegabytes} "
                + $"seconds={result.Seconds:0} cpu_ms={processor:0.0} peak_in={peakScenes}");
        }
        foreach (var line in meter.Report().Concat(peaks))
            Console.WriteLine(line);
        // Logs an error for a scene whose median frame allocates, so it has to come before the
        // exit code, which is 1 once an error is logged.
        meter.Check();
        return Session.ExitCode;
    }
}
