using System.Diagnostics;

namespace Bixie.Workbench.Measuring;

/// <summary>The most memory that this process has held at once, since it began or since the last <see cref="Reset"/>.</summary>
internal static class PeakMemory
{
    private const string Status = "/proc/self/status";
    private const string HighWaterMark = "VmHWM:";

    // Writing 5 there starts the kernel's count of the peak again.
    private const string ClearRefs = "/proc/self/clear_refs";

    public static long Megabytes
    {
        get
        {
            if (!File.Exists(Status))
                return Process.GetCurrentProcess().PeakWorkingSet64 >> 20;
            var line = File.ReadLines(Status).First(line => line.StartsWith(HighWaterMark, StringComparison.Ordinal));
            return long.Parse(line[HighWaterMark.Length..].Trim().Split(' ')[0]) >> 10;
        }
    }

    public static long NowMegabytes => Environment.WorkingSet >> 20;

    /// <summary>False where the system keeps only one peak for the process's whole life.</summary>
    public static bool Reset()
    {
        if (!File.Exists(ClearRefs))
            return false;
        File.WriteAllText(ClearRefs, "5");
        return true;
    }
}
