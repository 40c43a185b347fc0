using Bixie.Workbench.Measuring;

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
        frames.Add(5000);

        Assert.Equal(5.1, frames.Percentile(50), 0.011);
        Assert.Equal(10.0, frames.Percentile(99), 0.011);
        Assert.Equal(200, frames.Percentile(100));

        var bytes = new Histogram(width: 8, top: 64 << 10);
        foreach (var allocated in (long[])[0, 0, 48, 48, 48, 112, 1 << 20])
            bytes.Add(allocated);
        Assert.Equal((0, 48, 64 << 10), (bytes.Percentile(0), bytes.Percentile(50), bytes.Percentile(100)));
    }
}
