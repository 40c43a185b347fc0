using System.Diagnostics;
using System.Runtime;
using Bixie.Desktop.Windowing;

namespace Bixie.Workbench.Measuring;

/// <summary>Runs a window's frames and notes what they cost, scene by scene.</summary>
internal sealed class FrameMeter(GameWindow window)
{
    private readonly OrderedDictionary<string, SceneCosts> scenes = [];
    private readonly Stopwatch loading = new();
    private Scene? last;
    private bool hasLoaded;
    private (long Megabytes, string Scenes) roundPeak = (0, "");
    private (TimeSpan Processor, int Frames) round;

    public void RunFrame(bool counts)
    {
        if (Scenes.IsLoading)
        {
            loading.Start();
            hasLoaded = true;
        }
        var asides = Aside.Times;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var compiling = JitInfo.GetCompilationTime(currentThread: true);
        var processor = Environment.CpuUsage.TotalTime;
        window.RunFrame();
        processor = Environment.CpuUsage.TotalTime - processor;
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        compiling = JitInfo.GetCompilationTime(currentThread: true) - compiling;

        var scene = Scenes.All[^1];
        if (!scenes.TryGetValue(scene.Name, out var costs))
            scenes.Add(scene.Name, costs = new(scene.Name));
        if (scene != last)
        {
            // The frame that builds the scene is part of its load, and so is the memory that its loading took.
            costs.NoteLoad(loading.IsRunning ? loading.Elapsed : window.FrameCost);
            loading.Reset();
            var peak = PeakMemory.TakeStretch();
            if (last is not null)
                scenes[last.Name].NoteMemory(peak);
            if (hasLoaded)
                costs.NoteMemory(peak);
            NoteRoundPeak(peak, last is null ? scene.Name : hasLoaded ? $"{last.Name}+{scene.Name}" : last.Name);
            hasLoaded = false;
        }
        else if (counts && Stagehand.Page == scene && Aside.Times == asides)
        {
            costs.NoteFrame(window.FrameCost, allocated, compiling, processor);
            round = (round.Processor + processor, round.Frames + 1);
        }
        last = scene;
    }

    /// <summary>
    /// The scene on top now has its stretch of memory closed; the next round counts its own. Returns the scenes of the
    /// round's highest stretch, the one that was on top with the one that was loaded as it ended, and the processor time of
    /// the round's counted frames, in milliseconds a frame.
    /// </summary>
    public (string PeakScenes, double ProcessorMilliseconds) EndRound()
    {
        if (last is not null)
        {
            var peak = PeakMemory.TakeStretch();
            scenes[last.Name].NoteMemory(peak);
            NoteRoundPeak(peak, last.Name);
        }
        var ended = (roundPeak.Scenes, round.Processor.TotalMilliseconds / Math.Max(1, round.Frames));
        (roundPeak, round) = ((0, ""), default);
        return ended;
    }

    private void NoteRoundPeak(long megabytes, string heldBy)
    {
        if (megabytes > roundPeak.Megabytes)
            roundPeak = (megabytes, heldBy);
    }

    public IEnumerable<string> Report() => Measured.Select(costs => costs.ToString());

    /// <summary>A steady frame allocates nothing, or the collector comes round during play and a frame stutters.</summary>
    public void Check()
    {
        foreach (var costs in Measured.Where(costs => costs.MedianAllocation > 0))
            Log.Error($"{costs.Scene} allocates {costs.MedianAllocation:0} bytes in its median frame.");
    }

    private IEnumerable<SceneCosts> Measured => scenes.Values.Where(costs => costs.HasFrames);
}
