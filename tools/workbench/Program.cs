/*
 * Builds the workbench's command line from its subcommands and shared session options, then runs
 * it on the given arguments and returns the result as the exit code.
 */
using System.CommandLine;
using Bixie.Desktop.Startup;
using Bixie.Workbench.Commands;

namespace Bixie.Workbench;

internal static class Program
{
    public static RootCommand Verbs()
    {
        var root = new RootCommand("Checks the game's content, takes pictures of it, plays it with bots and measures it.")
        {
            CheckCommand.Create(),
            ShotCommand.Create(),
            SheetCommand.Create(),
            PlayCommand.Create(),
            BenchCommand.Create(),
        };
        SessionOptions.AddTo(root);
        return root;
    }

    private static int Main(string[] arguments) => CommandLines.Run(Verbs(), arguments, "workbench");
}
