namespace Bixie.Workbench.Measuring;

/// <summary>
/// Work that the game itself never does, such as starting a second copy of it beside the first to see what a restart finds.
/// The frame it happens in is not counted, and its memory counts in no round's or scene's peak: a real restart is a new
/// process.
/// </summary>
internal static class Aside
{
    /// <summary>How many times work has been set aside; a frame in which this changes is not counted.</summary>
    public static int Times { get; private set; }

    public static T Run<T>(Func<T> work)
    {
        Times++;
        PeakMemory.BeginAside();
        try
        {
            return work();
        }
        finally
        {
            PeakMemory.EndAside();
        }
    }
}
