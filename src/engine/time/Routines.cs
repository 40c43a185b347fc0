/*
 * Keeps started routines in one list and resumes those waiting for the given frame point; stopping
 * only marks a routine, and the sweep after each pass disposes its iterator and removes it.
 */
namespace Bixie.Engine;

/// <summary>Every running routine, resumed in the order they were started.</summary>
internal static class Routines
{
    private static readonly List<Routine> Running = [];

    public static Routine Start(IEnumerable<Wait> steps, Component? owner)
    {
        var routine = new Routine(steps, owner);
        if (owner is { Owner.IsActiveInTree: false })
        {
            Log.Warning($"{owner}: a routine cannot start on an inactive object.");
            routine.Stop();
            return routine;
        }

        Running.Add(routine);
        routine.Run();
        return routine;
    }

    public static void StopAll(Component owner)
    {
        foreach (var routine in Running)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    public static void Resume(FramePoint point)
    {
        // The count is taken before the pass, so a routine started by one of these steps waits for
        // a later pass.
        for (int i = 0, count = Running.Count; i < count; i++)
            Running[i].ResumeIfDue(point);
        DropStopped();
    }

    public static void DropStopped() => Running.RemoveAll(static routine => routine.Release());
}
