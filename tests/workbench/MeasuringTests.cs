/*
 * Checks the histogram that measurements rest on, then uses it to hold each page and its bot to a
 * median of zero allocated bytes per frame. The first test feeds known values; the second plays
 * real pages and samples the thread's allocation counter around each step.
 */
using Bixie.Desktop;
using Bixie.Desktop.Services;
using Bixie.Workbench.Measuring;
using Bixie.Workbench.Playing;

namespace Bixie.Workbench.Tests;

public class MeasuringTests
{
    [Fact]
    public void A_histogram_tells_percentiles_to_within_a_bin_and_holds_the_largest_at_its_top()
    {
        var frames = new Histogram(width: 0.01, top: 200);
        Assert.True(frames.IsEmpty);
        foreach (var milliseconds in Enumerable.Range(1, 100).Select(step => step / 10.0))
            frames.Add(milliseconds);
        // This makes 101 samples, so the median is the 51st, 5.1, and 5000 is reported as the top,
        // 200.
        frames.Add(5000);

        Assert.Equal(5.1, frames.Percentile(50), 0.011);
        Assert.Equal(10.0, frames.Percentile(99), 0.011);
        Assert.Equal(200, frames.Percentile(100));

        var bytes = new Histogram(width: 8, top: 64 << 10);
        foreach (var allocated in (long[])[0, 0, 48, 48, 48, 112, 1 << 20])
            bytes.Add(allocated);
        Assert.Equal((0, 48, 64 << 10), (bytes.Percentile(0), bytes.Percentile(50), bytes.Percentile(100)));
    }

    public static TheoryData<string> Pages => [.. Roster<PageBot>.Names];

    // The bench counts what the frames of a page allocate while its bot plays it, so neither the page nor the bot may
    // allocate in a steady frame.
    [IsolatedTheory]
    [MemberData(nameof(Pages))]
    public void A_page_played_by_its_bot_allocates_nothing_in_its_median_frame(string page)
    {
        var host = new DesktopHost(new ClosedWorld());
        var run = new Playthrough(host, page, Skill.Skilled, seed: 1);
        var bytes = new Histogram(width: 8, top: 64 << 10);
        run.RunFrames(() =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            // The first two seconds of play are left out, so start-up allocations don't count. The
            // median still tolerates an occasional frame that allocates.
            if (run.PlayedSeconds > 2)
                bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }, seconds: 8);
        run.End();
        Assert.Equal(0, bytes.Percentile(50));
    }
}
