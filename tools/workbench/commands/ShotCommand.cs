/*
 * Opens a scene, or a template in a showroom, and saves how it looks at one or more moments. Run
 * first finishes the opening, then starts the cues as a scenario, and only then steps the game
 * from one shot to the next. Cues and bots act during those steps, so nothing moves on once the
 * last picture is taken.
 */
using System.CommandLine;
using Bixie.Desktop.Startup;
using Bixie.Workbench.Pictures;

namespace Bixie.Workbench.Commands;

internal static class ShotCommand
{
    public static readonly Option<string> Output = new("-o")
    {
        Description = "The PNG to write.",
        HelpName = "FILE",
        Required = true,
        CustomParser = SessionOptions.InFolderThatIsThere,
    };

    private static readonly Argument<string> What = new("WHAT") { Description = "A scene's name or a template's path." };
    private static readonly Option<Skill?> Bot = new("--bot") { Description = "Lets the pages' bots play meanwhile." };

    /// <summary>
    /// Sorted, because the shots are taken in one pass that only goes forward: 4,0.5,1 becomes 0.5,
    /// 1, 4. Text that is no number is null here, and fails the comparison just as a negative time
    /// does.
    /// </summary>
    private static readonly Option<float[]> At = new("--at")
    {
        Description = "Seconds after the scene has opened. Several, as in 0.5,1,4, give a contact sheet.",
        HelpName = "SECONDS",
        DefaultValueFactory = _ => [1],
        CustomParser = given => given.Tokens.SelectMany(token => token.Value.Split(',')).Select(Cue.Number).ToList() is var times
            && times.All(time => time >= 0)
                ? [.. times.OfType<float>().Order()]
                : CommandLines.Refuse<float[]>(given, "write 1.5 or 1,2,4"),
    };

    private static readonly Option<string?> In = new("--in")
    {
        Description = "The scene to put a template into. Without it, an empty one.",
        HelpName = "SCENE",
    };

    public static Command Create()
    {
        var command = new Command("shot", "Takes a picture of a running scene or template.") { What, Output, At, In, Bot };
        Array.ForEach(Cue.Options, command.Add);
        command.SetAction(Run);
        return command;
    }

    private static int Run(ParseResult given)
    {
        using var session = new Session(given);
        var what = given.GetRequiredValue(What);
        var player = new Player(session.Host, given.GetValue(Bot) ?? Skill.Skilled, given.GetValue(SessionOptions.Seed));
        session.Finish(Stagehand.HasScene(what)
            ? Stagehand.Open(what, player)
            : Showroom.Open(what, given.GetValue(In), player));
        // Taken after the opening has finished, so that the time spent loading does not count
        // towards --at.
        var start = Time.Real;
        var cues = Cue.Options.SelectMany(option => given.GetValue(option) ?? []);
        new CuedScenario(cues, thenPlays: given.GetValue(Bot) is not null).Start(player);
        Save(given.GetRequiredValue(At), given.GetRequiredValue(Output), ShootAt);
        return Session.ExitCode;

        Texture ShootAt(float seconds)
        {
            // Stops at the frame nearest to the time: with frames of 0.02 s, a shot at 1 s is
            // taken from 0.99 s on. Without the half frame, a small rounding error could cost a
            // whole frame more.
            while (Time.Real - start < seconds - GameLoop.FrameSeconds / 2)
                session.Host.Step();
            return Surface.Capture();
        }
    }

    private static void Save(float[] times, string output, Func<float, Texture> shootAt)
    {
        if (times is [var only])
        {
            ContactSheet.Save(shootAt(only), output);
            return;
        }
        var sheet = ContactSheet.ForScreens(output, columns: times.Length <= 4 ? 2 : 3);
        foreach (var time in times)
            sheet.Add(shootAt(time).Sprite, $"{time} s");
        sheet.Flush();
    }

    private sealed class CuedScenario(IEnumerable<Cue> cues, bool thenPlays) : Scenario
    {
        protected override IEnumerable<Wait> Play()
        {
            var start = Time.Real;
            foreach (var cue in cues.OrderBy(cue => cue.Seconds))
            {
                // Counts from the start and not from the last cue, so that a slow act does not
                // delay the rest: if a tap ends at 1.3 s, a cue for 2 s waits 0.7 s.
                yield return Wait.RealSeconds(start + cue.Seconds - Time.Real);
                yield return cue.Act(Finger);
            }
            if (thenPlays)
                yield return PlayPagesUntil(() => false);
        }
    }
}
