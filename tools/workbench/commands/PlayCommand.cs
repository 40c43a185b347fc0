/*
 * Plays a scenario or scene without a window, once for each seed, and prints a line for each run.
 * Run checks the request, then starts a thread for each seed; PlayInFreshCopy waits there for a
 * free place and calls PlayOnce in a copy of the program made for that run. Static state such as
 * the log, clock and screen therefore belongs to one run alone. PlayOnce sets up a session, steps
 * the game until the run is over and returns plain values.
 */
using System.CommandLine;
using System.Globalization;
using Bixie.Desktop.Startup;
using Bixie.Testing;
using Bixie.Workbench.Pictures;

namespace Bixie.Workbench.Commands;

internal static class PlayCommand
{
    private static readonly Argument<string> What = new("WHAT") { Description = "A scenario, or a scene to play to its end." };
    private static readonly Option<Skill> Skill = new("--skill") { Description = "How well the bots play. [default: skilled]" };

    private static readonly Option<int> Seeds = new("--seeds")
    {
        Description = "How many runs to play, counting up from --seed.",
        DefaultValueFactory = _ => 1,
        CustomParser = given => int.TryParse(given.Tokens[0].Value, CultureInfo.InvariantCulture, out var seeds) && seeds > 0
            ? seeds
            : CommandLines.Refuse<int>(given, "write a whole number from 1"),
    };

    private static readonly Option<string?> Frames = new("--frames")
    {
        Description = "Writes pictures of each run into this folder, and contact sheets of them.",
        HelpName = "DIR",
    };

    private static readonly Option<float> Every = new("--every")
    {
        Description = "Seconds between two of those pictures.",
        DefaultValueFactory = _ => 2,
    };

    public static Command Create()
    {
        var command = new Command("play", "Lets bots play, without a window.") { What, Skill, Seeds, Frames, Every };
        command.SetAction(Run);
        return command;
    }

    private static int Run(ParseResult given)
    {
        // Done once before any run starts, so that a bad request is refused once and not by each
        // seed.
        RefuseBadRequest(given, given.GetRequiredValue(What));
        string[] arguments = [.. given.Tokens.Select(token => token.Value)];
        // At most half the processors play at once, and at least one run: 8 processors allow 4, a
        // single one allows 1.
        using var cores = new SemaphoreSlim(Math.Max(1, Environment.ProcessorCount / 2));
        // Threads of their own: the pool's are needed for loading and drawing.
        var runs = Enumerable.Range(given.GetValue(SessionOptions.Seed), Math.Max(1, given.GetValue(Seeds)))
            .Select(seed => Task.Factory.StartNew(() => PlayInFreshCopy(arguments, seed, cores), TaskCreationOptions.LongRunning))
            .ToList();
        // Result waits for its run, so lines come in the order of the seeds, whichever ends first.
        // This also keeps the semaphore from being disposed while runs still need it.
        runs.ForEach(run => Console.WriteLine(run.Result.Line));
        return runs.Exists(run => run.Result.IsFault) ? 1 : 0;
    }

    private static void RefuseBadRequest(ParseResult given, string what)
    {
        if (given.GetValue(SessionOptions.Home) is not null && given.GetValue(Seeds) > 1)
            throw new StartupException("--home keeps one player's game: play one seed at a time with it.");
        GameFolders.MountContent();
        // The scenario itself is not kept; looking it up is the check, and it needs the content
        // mounted first.
        Playthrough.ScenarioFor(what);
    }

    private static (string Line, bool IsFault) PlayInFreshCopy(string[] arguments, int seed, SemaphoreSlim cores)
    {
        // Stands before the try, so that only a place that was really taken is given back.
        cores.Wait();
        try
        {
            var play = new FreshCopy().Twin(new Func<string[], int, (string, bool)>(PlayOnce).Method);
            return play.CreateDelegate<Func<string[], int, (string, bool)>>()(arguments, seed);
        }
        finally
        {
            cores.Release();
        }
    }

    // Only plain values pass between two copies, so each reads the command line for itself. The run is counted until the
    // game has shut down: what goes wrong while it closes fails the run as well.
    internal static (string Line, bool IsFault) PlayOnce(string[] arguments, int seed)
    {
        var given = Program.Verbs().Parse(arguments);
        var what = given.GetRequiredValue(What);
        // Declared outside the using, because its count is read again after it is disposed, when
        // errors from the shutdown are in it.
        var session = new Session(given, label: $"seed={seed} ");
        PlayResult result;
        using (session)
        {
            var film = given.GetValue(Frames) is { } folder
                ? new Film(Path.Combine(folder, $"{what}-{seed}"), given.GetValue(Every))
                : null;
            var run = new Playthrough(session.Host, what, given.GetValue(Skill), seed, session.Count);
            while (!run.IsOver)
            {
                session.Host.Step();
                if (run.HasBegun)
                    film?.ShootIfDue();
            }
            film?.End();
            result = run.End();
        }
        result = result.CountedBy(session.Count);
        return (result.ToString(), result.IsFault);
    }
}
