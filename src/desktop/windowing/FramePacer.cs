using System.Diagnostics;

namespace Bixie.Desktop.Windowing;

/// <summary>Holds the game to its frame rate, and tells it frame times free of the jitter of waking up.</summary>
internal sealed class FramePacer
{
    /// <summary>A frame within this share of its proper length counts as exactly that long; the rest is carried over.</summary>
    private const double Jitter = 0.25;

    private readonly Stopwatch watch = Stopwatch.StartNew();
    private double due;
    private double told;

    private double Now => watch.Elapsed.TotalSeconds;

    /// <summary>Sleeps until the next frame is due, unless the display's own rhythm has seen to that.</summary>
    public float WaitForFrame()
    {
        var period = 1.0 / App.TargetFrameRate;
        due = Math.Max(due + period, Now);
        if (due - Now is > 0 and var early)
            Thread.Sleep(TimeSpan.FromSeconds(early));
        var passed = Now - told;
        var seconds = Math.Abs(passed - period) < period * Jitter ? period : Math.Max(0, passed);
        told += seconds;
        return (float)seconds;
    }

    /// <summary>The time since the last frame did not pass for the game.</summary>
    public void Skip() => told = due = Now;
}
