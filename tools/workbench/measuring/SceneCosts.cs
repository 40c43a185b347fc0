namespace Bixie.Workbench.Measuring;

/// <summary>
/// What one scene's frames cost. Allocation is that of the median frame, on the game's thread; compiling is the time that
/// its frames waited for code to be compiled, which a precompiled game should hardly know; processor time is that of the
/// whole process, every thread, over the scene's frames; memory is the most that the process held while the scene was on
/// top or was being loaded.
/// </summary>
internal sealed class SceneCosts(string scene)
{
    private readonly Histogram milliseconds = new(width: 0.01, top: 200);

    // A frame allocates in steps of 8 bytes, each with a bin of its own.
    private readonly Histogram bytes = new(width: 8, top: 64 << 10);
    private double slowestLoad;
    private long mostMemory;
    private TimeSpan compiling;
    private TimeSpan processor;
    private int frames;

    public bool HasFrames => !milliseconds.IsEmpty;

    public string Scene => scene;

    public double MedianAllocation => bytes.Percentile(50);

    public void NoteLoad(TimeSpan time) => slowestLoad = Math.Max(slowestLoad, time.TotalMilliseconds);

    public void NoteFrame(TimeSpan time, long allocated, TimeSpan compiled, TimeSpan processorTime)
    {
        compiling += compiled;
        processor += processorTime;
        frames++;
        milliseconds.Add(time.TotalMilliseconds);
        bytes.Add(allocated);
    }

    public void NoteMemory(long megabytes) => mostMemory = Math.Max(mostMemory, megabytes);

    public override string ToString() => $"scene={scene} median_ms={milliseconds.Percentile(50):0.0} "
        + $"p99_ms={milliseconds.Percentile(99):0.0} cpu_ms={processor.TotalMilliseconds / Math.Max(1, frames):0.0} alloc_bytes={MedianAllocation:0} load_ms={slowestLoad:0} "
        + $"memory_mb={mostMemory} jit_ms={compiling.TotalMilliseconds:0}";
}
