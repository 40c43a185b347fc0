/*
 * What happens before play starts is checked here: the screen size, the data folder's lock, the
 * log, and how a refusal is told. Most tests call the startup classes directly, and two start the
 * built game as a process of its own, because they need a real runtime or a real exit code. Files
 * go into a temporary folder that Dispose deletes, so whatever holds a file there must be closed
 * or ended first.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;
using Bixie.Desktop.Startup;

namespace Bixie.Desktop.Tests;

public sealed class StartupTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test and each row, so no two of them share this folder.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("bixie-");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// Parse answers null for a size it refuses. 1024x768 (1.33 to 1) and 2436x1125 (2.17) pass,
    /// while 3440x1440 (2.39) is too wide. 16000x9000 has a fitting shape and is refused all the
    /// same, so shape alone does not decide.
    /// </summary>
    [Theory]
    [InlineData("1024x768", true)]
    [InlineData("2436x1125", true)]
    [InlineData("2340X1080", true)]
    [InlineData("768x1024", false)]
    [InlineData("3440x1440", false)]
    [InlineData("0x0", false)]
    [InlineData("-1363x-768", false)]
    [InlineData("16000x9000", false)]
    [InlineData("1363x768x24", false)]
    public void A_size_must_be_one_that_the_pages_fit(string size, bool fits) =>
        Assert.Equal(fits, ScreenSize.Parse(size) is not null);

    /// <summary>
    /// The height is 768 in each result and the width follows the display: 1920x1200 gives 768 *
    /// 1.6 = 1228.8, so 1229. 3440x1440 is held at 1663, the shape of 2436x1125, and an upright
    /// display at 1024. A display of no size gets 1363x768.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, "1363x768")]
    [InlineData(1366, 768, "1363x768")]
    [InlineData(1024, 768, "1024x768")]
    [InlineData(1920, 1200, "1229x768")]
    [InlineData(3440, 1440, "1663x768")]
    [InlineData(1080, 1920, "1024x768")]
    [InlineData(0, 0, "1363x768")]
    public void Without_a_size_the_screen_takes_the_display_s_shape_as_far_as_the_pages_fit(int width, int height, string screen) =>
        Assert.Equal(ScreenSize.Parse(screen), ScreenSize.ShapedLike(width, height));

    [Fact]
    public void A_data_folder_serves_one_game_at_a_time()
    {
        // The second Take happens while the first lock is held.
        using (DataLock.Take(folder.FullName))
            Assert.Contains("already running", Assert.Throws<StartupException>(() => DataLock.Take(folder.FullName)).Message);
        // Taking it again shows that the first was released; it is disposed at once so that the
        // folder can be deleted.
        DataLock.Take(folder.FullName).Dispose();
    }

    [Theory]
    [InlineData(LogFile.Name, "plays without a log", false)]
    [InlineData("game.previous.log", "last run's log is lost", true)]
    public void A_log_that_cannot_be_written_costs_the_log_and_not_the_game(string broken, string complaint, bool logs)
    {
        // A folder under the file's name makes writing that file fail on any system.
        Directory.CreateDirectory(Path.Combine(folder.FullName, broken));
        // There must be a log from the run before, or there would be nothing to lose.
        if (logs)
            File.WriteAllText(Path.Combine(folder.FullName, LogFile.Name), "The run before.");
        var said = OnStandardError(() =>
        {
            // The log is closed before it is read below.
            using (new LogFile(folder.FullName))
                Log.Info("Scene: P101Main");
        });

        var log = Path.Combine(folder.FullName, LogFile.Name);
        Assert.Equal(logs, File.Exists(log) && File.ReadAllText(log).Contains("Scene: P101Main"));
        // With a working log the complaint is in the log itself; without one, standard error is
        // the only place left for it.
        Assert.Contains(complaint, logs ? File.ReadAllText(log) : said);
    }

    [Fact]
    public void A_broken_lock_is_told_from_another_copy_that_runs()
    {
        // A folder in place of the lock file also makes Take fail, but no other game is running,
        // so the message must give the true cause.
        Directory.CreateDirectory(Path.Combine(folder.FullName, DataLock.FileName));
        var refusal = Assert.Throws<StartupException>(() => DataLock.Take(folder.FullName));
        Assert.DoesNotContain("already running", refusal.Message);
        Assert.Contains("is a folder", refusal.Message);
        Assert.Contains("文件夹", refusal.In(Language.Chinese));
    }

    /// <summary>
    /// A StartupException exits with 1 and a faulty command line with 2. The faulty one is refused
    /// before the command's action runs, and still in the language given beside the fault.
    /// </summary>
    [Theory]
    [InlineData("--language zh", "它坏了。", "It is broken.", 1)]
    [InlineData("--language en", "It is broken.", "It is broken.", 1)]
    [InlineData("--language zh --fast", "命令行有误：Unrecognized command or argument '--fast'.", "'--fast'. Try --help.", 2)]
    [InlineData("--language en --fast", "'--fast'. Try --help.", "'--fast'. Try --help.", 2)]
    [InlineData("--language en --well", "", "", 0)]
    public void A_refusal_is_shown_in_a_window_too_in_the_game_s_language(
        string arguments, string shown, string english, int exitCode)
    {
        var language = CommandLines.LanguageOption("");
        var well = new Option<bool>("--well");
        var command = new RootCommand { language, well };
        command.SetAction(given => given.GetValue(well) ? 0 : throw new StartupException("It is broken.", "它坏了。"));
        List<(string Text, string English)> windows = [];
        // Show is replaced by a note of its texts, so no window opens and waits to be closed.
        var refused = RefusalWindow.For(language) with { Show = (_, text, inEnglish) => windows.Add((text, inEnglish)) };
        var said = OnStandardError(
            () => Assert.Equal(exitCode, CommandLines.Run(command, arguments.Split(' '), "Gallant Bixie", refused)));

        if (shown == "")
            Assert.Empty(windows);
        else
            Assert.Equal($"Gallant Bixie: {Assert.Single(windows).Text}", said.TrimEnd());
        // In the row with --well there are no windows, and both of these checks pass on the empty
        // list.
        Assert.All(windows, window => Assert.Contains(shown, window.Text));
        Assert.All(windows, window => Assert.Contains(english, window.English));
    }

    /// <summary>
    /// At most 9 characters to a line: "one two" has 7 and fits, "three four" has 10 and is broken.
    /// A word longer than that stays whole, and line breaks already in the message are kept.
    /// </summary>
    [Theory]
    [InlineData("short", "short")]
    [InlineData("one two three four", "one two\nthree\nfour")]
    [InlineData("a/long/path/without/a/space and more", "a/long/path/without/a/space\nand more")]
    [InlineData("它坏了。\nIt is broken.", "它坏了。\nIt is\nbroken.")]
    public void A_refusal_s_window_breaks_its_lines_between_words(string message, string shown) =>
        Assert.Equal(shown, RefusalWindow.Wrapped(message, longest: 9));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_game_whose_settings_ask_for_it_plays_without_the_runtime_s_diagnostic_socket(bool withoutDiagnostics)
    {
        var game = typeof(DesktopHost).Assembly.Location;
        // The built game's own settings are copied and one switch is changed, so the runtime reads
        // everything else as usual.
        var settings = JsonNode.Parse(File.ReadAllText(Path.ChangeExtension(game, ".runtimeconfig.json")))!;
        var options = settings["runtimeOptions"]!.AsObject();
        options["configProperties"] ??= new JsonObject();
        options["configProperties"]![DiagnosticsSocket.Switch] = withoutDiagnostics;
        var config = Path.Combine(folder.FullName, "game.runtimeconfig.json");
        File.WriteAllText(config, settings.ToJsonString());

        var home = Path.Combine(folder.FullName, "home");
        // "dotnet exec" accepts a settings file other than the one beside the game. The dummy
        // drivers let SDL start without a screen or a sound device.
        var start = new ProcessStartInfo("dotnet", ["exec", "--runtimeconfig", config, game, "--home", home])
        {
            RedirectStandardError = true,
            Environment = { ["SDL_VIDEO_DRIVER"] = "dummy", ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
        // Inherited from the test run, this variable could decide about the socket in place of the
        // settings under test.
        start.Environment.Remove("DOTNET_EnableDiagnostics");
        WithoutDisplay(start);
        using var process = Process.Start(start)!;
        try
        {
            // By the time it writes its log, the runtime has long since opened its socket.
            var log = Path.Combine(home, "data", LogFile.Name);
            Assert.True(SpinWait.SpinUntil(() => File.Exists(log) && new FileInfo(log).Length > 0, TimeSpan.FromSeconds(60)));
            var sockets = Directory.GetFiles(Path.GetTempPath(), $"dotnet-diagnostic-{process.Id}-*-socket");
            // A game that has exited is reported with its own error output, which says more than a
            // wrong number of sockets. Reading to the end would block while it still ran.
            if (process.HasExited)
                Assert.Fail(process.StandardError.ReadToEnd());
            Assert.Equal(withoutDiagnostics ? 0 : 1, sockets.Length);
        }
        finally
        {
            // This runs when a check fails too, and waits for the end so that the game no longer
            // holds files in the folder.
            process.Kill();
            process.WaitForExit();

            // A killed runtime leaves its socket's file behind.
            foreach (var socket in Directory.GetFiles(Path.GetTempPath(), $"dotnet-diagnostic-{process.Id}-*-socket"))
                File.Delete(socket);
        }
    }

    /// <summary>
    /// The first three rows also name a driver that does not exist, yet the complaint is about the
    /// arguments, so those are checked before the display. In the last row the display opens and
    /// the data folder is what fails.
    /// </summary>
    [Theory]
    [InlineData("--fast", "no-such-driver", "--fast")]
    [InlineData("--size big", "no-such-driver", "--size cannot be 'big'")]
    [InlineData("--language fr", "no-such-driver", "write en or zh")]
    [InlineData("", "no-such-driver", "no display")]
    [InlineData("", "dummy", "Cannot write to")]
    public void A_refused_start_costs_one_line_and_changes_nothing(string arguments, string videoDriver, string complaint)
    {
        var home = Path.Combine(folder.FullName, "home");
        if (videoDriver == "dummy")
            File.WriteAllText(home, "A file, where a folder is needed.");
        var before = Directory.GetFileSystemEntries(folder.FullName);
        // Without RemoveEmptyEntries, the empty string would become one empty argument to the
        // game.
        var options = arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        string[] all = [typeof(DesktopHost).Assembly.Location, "--home", home, .. options];

        var start = new ProcessStartInfo("dotnet", all)
        {
            RedirectStandardError = true,
            Environment = { ["SDL_VIDEO_DRIVER"] = videoDriver },
        };

        WithoutDisplay(start);
        using var game = Process.Start(start)!;
        // Reading to the end comes before waiting for the exit, or a game that filled the pipe
        // would never finish.
        var said = game.StandardError.ReadToEnd().TrimEnd().Split('\n');
        game.WaitForExit();

        Assert.NotEqual(0, game.ExitCode);
        Assert.Contains(complaint, Assert.Single(said));
        // The same entries as before the start show that no data folder or log was made.
        Assert.Equal(before, Directory.GetFileSystemEntries(folder.FullName));
    }

    // With no display the refusal's window cannot open, where it would wait for someone to close it.
    private static void WithoutDisplay(ProcessStartInfo start)
    {
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
    }

    private static string OnStandardError(Action action)
    {
        var said = new StringWriter();
        // Console.Error belongs to the whole process, so it is put back even when the action
        // throws.
        var console = Console.Error;
        Console.SetError(said);
        try
        {
            action();
        }
        finally
        {
            Console.SetError(console);
        }

        return said.ToString();
    }
}
