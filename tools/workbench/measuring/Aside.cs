namespace Bixie.Workbench.Measuring;

/// <summary>
/// Work that the game itself never does, such as starting the game again to see what a restart finds. The frame that waits
/// for it is not counted.
/// </summary>
internal static class Aside
{
    /// <summary>How many times work has been set aside; a frame in which this changes is not counted.</summary>
    public static int Times { get; private set; }

    /// <summary>
    /// True while a bench counts this process's memory. Work that would load code of its own, which the game never runs, is
    /// then left out: that code would stay, and be counted in every later round as if the game had grown.
    /// </summary>
    public static bool IsMemoryCounted { get; set; }

    public static T Run<T>(Func<T> work)
    {
        Times++;
        return work();
    }
}
