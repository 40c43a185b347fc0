using System.Diagnostics;

namespace Bixie.Workbench.Measuring;

/// <summary>
/// The most memory that this process has held at once, between two moments. The kernel keeps that figure, so no short peak
/// between two frames escapes it. Where it cannot be asked to count again, every figure is the peak since the launch.
/// </summary>
internal static class PeakMemory
{
    private const string Status = "/proc/self/status";
    private const string HighWaterMark = "VmHWM:";

    // Writing 5 there starts the kernel's count of the peak again.
    private const string ClearRefs = "/proc/self/clear_refs";

    /// <summary>The most of the stretches that have been taken since the round began.</summary>
    private static long earlier;

    /// <summary>In megabytes, since the round began.</summary>
    public static long OfRound => Math.Max(earlier, Read());

    public static long NowMegabytes => Environment.WorkingSet >> 20;

    /// <summary>In megabytes, what the managed heap holds once all that can go has gone.</summary>
    public static long HeapAfterCollecting
    {
        get
        {
            CollectAll();
            return GC.GetTotalMemory(forceFullCollection: false) >> 20;
        }
    }

    /// <summary>In megabytes, what the collector had taken from the system for the managed heap at its last collection.</summary>
    public static long HeapCommitted => GC.GetGCMemoryInfo().TotalCommittedBytes >> 20;

    /// <summary>Lets go of all that nothing holds, including what only its finalizer kept.</summary>
    public static void CollectAll()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    public static void BeginRound()
    {
        earlier = 0;
        CountAgain();
    }

    /// <summary>The peak since the last stretch was taken, in megabytes; the next stretch begins.</summary>
    public static long TakeStretch()
    {
        var peak = Read();
        earlier = Math.Max(earlier, peak);
        CountAgain();
        return peak;
    }

    private static long Read()
    {
        if (!File.Exists(Status))
            return Process.GetCurrentProcess().PeakWorkingSet64 >> 20;
        var line = File.ReadLines(Status).First(line => line.StartsWith(HighWaterMark, StringComparison.Ordinal));
        return long.Parse(line[HighWaterMark.Length..].Trim().Split(' ')[0]) >> 10;
    }

    private static void CountAgain()
    {
        if (File.Exists(ClearRefs))
            File.WriteAllText(ClearRefs, "5");
    }
}
