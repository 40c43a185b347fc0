using System.Diagnostics;
using Bixie.Desktop.Startup;

namespace Bixie.Desktop.Tests;

public sealed class StartupTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("bixie-");

    public void Dispose() => folder.Delete(recursive: true);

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
        using (DataLock.Take(folder.FullName))
            Assert.Contains("already running", Assert.Throws<StartupException>(() => DataLock.Take(folder.FullName)).Message);
        DataLock.Take(folder.FullName).Dispose();
    }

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
        var options = arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        string[] all = [typeof(DesktopHost).Assembly.Location, "--home", home, .. options];

        using var game = Process.Start(new ProcessStartInfo("dotnet", all)
        {
            RedirectStandardError = true,
            Environment = { ["SDL_VIDEO_DRIVER"] = videoDriver },
        })!;
        var said = game.StandardError.ReadToEnd().TrimEnd().Split('\n');
        game.WaitForExit();

        Assert.NotEqual(0, game.ExitCode);
        Assert.Contains(complaint, Assert.Single(said));
        Assert.Equal(before, Directory.GetFileSystemEntries(folder.FullName));
    }
}
