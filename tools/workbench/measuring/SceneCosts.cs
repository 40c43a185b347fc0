namespace Bixie.Workbench.Measuring;

/// <summary>
/// What one scene's frames cost. Allocation is that of the median frame, on the game's thread; compiling is the time that
/// its frames waited for code to be compiled, which a precompiled game should hardly know; memory is the most that the
/// process held while the scene was on top or was being loaded.
/// </summary>
internal sealed class SceneCosts(string scene)
{
    private readonly List<double> milliseconds = [];
    private readonly List<double> bytes = [];
    private double slowestLoad;
    private long mostMemory;
    private TimeSpan compiling;

    public bool HasFrames => milliseconds.Count > 0;

    public void NoteLoad(TimeSpan time) => slowestLoad = Math.Max(slowestLoad, time.TotalMilliseconds);

    public void NoteFrame(TimeSpan time, long allocated, TimeSpan compiled)
    {
        compiling += compiled;
        milliseconds.Add(time.TotalMilliseconds);
        bytes.Add(allocated);
    }

    public void NoteMemory(long megabytes) => mostMemory = Math.Max(mostMemory, megabytes);

    public override string ToString() => $"scene={scene} median_ms={Percentile(milliseconds, 50):0.0} "
        + $"p99_ms={Percentile(milliseconds, 99):0.0} alloc_bytes={Percentile(bytes, 50):0} load_ms={slowestLoad:0} "
        + $"memory_mb={mostMemory} jit_ms={compiling.TotalMilliseconds:0}";

    private static double Percentile(List<double> values, int percent) => values.Order().ElementAt(values.Count * percent / 100);
}
