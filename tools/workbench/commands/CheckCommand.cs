/*
 * Runs the content check inside a session and prints how many files it covered and how many errors
 * were logged; those errors also decide the exit code.
 */
using System.CommandLine;
using Bixie.Workbench.Checking;

namespace Bixie.Workbench.Commands;

internal static class CheckCommand
{
    private static readonly Argument<string> Part = new("PART")
    {
        Description = "Checks only the files whose paths contain this.",
        DefaultValueFactory = _ => "",
    };

    public static Command Create()
    {
        var command = new Command("check", "Loads all content and reports every mistake in it.") { Part };
        command.SetAction(Run);
        return command;
    }

    private static int Run(ParseResult given)
    {
        using var session = new Session(given);
        // The session has to exist by now, since its constructor mounts the content.
        var files = ContentCheck.Run(given.GetRequiredValue(Part));
        Console.WriteLine($"files={files} errors={Log.ErrorCount}");
        return Session.ExitCode;
    }
}
