/*
 * Runs the workbench as a real process and checks what a user gets back: the exit code, standard
 * output and standard error. Each test case has its own temporary folder, deleted afterwards.
 */
using System.Diagnostics;
using Bixie.Desktop.Startup;

namespace Bixie.Workbench.Tests;

public sealed class CommandLineTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("bixie-");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// The lock is held for all rows, though only the {locked} row runs into it. The listing is
    /// taken after the setup, so any file or folder that the refused command leaves behind makes
    /// the two differ.
    /// </summary>
    [Theory]
    [InlineData("check --home {file}", "--home cannot be")]
    [InlineData("check --home /dev/null", "--home cannot be '/dev/null'")]
    [InlineData("check --home {long}", "--home cannot be")]
    [InlineData("check --home {locked}", "already running")]
    [InlineData("check --date 9999-12-31T23:59", "--date cannot be '9999-12-31T23:59'")]
    [InlineData("play tour --seeds -5", "--seeds cannot be '-5'")]
    [InlineData("play tour --seeds 0", "--seeds cannot be '0'")]
    [InlineData("--fast", "Unrecognized command or argument '--fast'")]
    [InlineData("shot P101Main -o {folder}/no/such/a.png", "-o cannot be")]
    public void A_command_that_cannot_be_done_costs_one_line_and_exit_2(string arguments, string complaint)
    {
        File.WriteAllText(Path.Combine(folder.FullName, "file"), "A file, where a folder is needed.");
        var locked = Path.Combine(folder.FullName, "home");
        using var desktopGame = DataLock.Take(Path.Combine(locked, "data"));
        var before = Directory.GetFileSystemEntries(folder.FullName, "*", SearchOption.AllDirectories);

        // A name of 300 letters is longer than the 255 that common file systems allow.
        var (exitCode, output, said) = Workbench(arguments.Replace("{file}", Path.Combine(folder.FullName, "file"))
            .Replace("{long}", Path.Combine(folder.FullName, new string('a', 300)))
            .Replace("{locked}", locked)
            .Replace("{folder}", folder.FullName));

        Assert.Equal((CommandLines.UsageExitCode, ""), (exitCode, output));
        Assert.Contains(complaint, Assert.Single(said.TrimEnd().Split('\n')));
        // Lines of a stack trace contain " at ", so this shows that no exception was printed.
        Assert.DoesNotContain(" at ", said);
        Assert.Equal(before, Directory.GetFileSystemEntries(folder.FullName, "*", SearchOption.AllDirectories));
    }

    /// <summary>
    /// The second date is how the invariant culture would write the same day, in a form unlike the
    /// option's own.
    /// </summary>
    [Fact]
    public void The_help_writes_the_first_day_as_the_option_is_written()
    {
        var (exitCode, output, _) = Workbench("check --help");
        Assert.Equal(0, exitCode);
        Assert.Contains("[default: 2026-03-02T10:00]", output);
        Assert.DoesNotContain("03/02/2026", output);
    }

    /// <summary>
    /// Arguments are split at each space, so none of them, paths included, may contain one.
    /// </summary>
    private static (int ExitCode, string Output, string Said) Workbench(string arguments)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Playthrough).Assembly.Location, .. arguments.Split(' ')])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var workbench = Process.Start(start)!;
        // Both pipes must be drained at once. Reading one to its end first could leave the process
        // blocked on the other, once full, and neither side would go on.
        var output = workbench.StandardOutput.ReadToEndAsync();
        var said = workbench.StandardError.ReadToEnd();
        workbench.WaitForExit();
        return (workbench.ExitCode, output.Result, said);
    }
}
