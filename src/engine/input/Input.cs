namespace Bixie.Engine;

/// <summary>
/// This frame's touches and keys. Most code wants the events that reach colliders instead: see docs/content/widgets.md.
/// </summary>
public static class Input
{
    private static readonly Queue<Touch> FedTouches = new();
    private static readonly List<Touch> Current = [];
    private static int fedPressed, fedReleased, pressed, released;

    /// <summary>The fingers that are down, and those lifted in this frame, oldest first.</summary>
    public static IReadOnlyList<Touch> Touches => Current;

    public static bool WasPressed(Key key) => (pressed & Bit(key)) != 0;

    public static bool WasReleased(Key key) => (released & Bit(key)) != 0;

    /// <summary>For the host: a finger went down, moved or was lifted. The next frame sees it.</summary>
    public static void Feed(int touchId, TouchPhase phase, Vector2 position) => FedTouches.Enqueue(new(touchId, phase, position));

    /// <summary>For the host: a key went down or up. The next frame sees it.</summary>
    public static void Feed(Key key, bool isDown)
    {
        if (isDown)
            fedPressed |= Bit(key);
        else
            fedReleased |= Bit(key);
    }

    internal static void BeginFrame()
    {
        (pressed, released, fedPressed, fedReleased) = (fedPressed, fedReleased, 0, 0);
        Current.RemoveAll(static touch => touch.IsOver);
        for (var i = 0; i < Current.Count; i++)
            Current[i] = Current[i] with { Phase = TouchPhase.Stationary, Delta = default };

        while (FedTouches.TryPeek(out var next) && !MustWait(next))
            Take(FedTouches.Dequeue());
    }

    private static int Bit(Key key) => 1 << (int)key;

    // However quick a tap is, its beginning and its end each get a frame in which they can be seen.
    private static bool MustWait(Touch next) => IndexOf(next.Id) is >= 0 and var index
        && (Current[index].IsOver || (Current[index].Phase == TouchPhase.Began && next.IsOver));

    private static void Take(Touch next)
    {
        var index = IndexOf(next.Id);
        if (index >= 0)
        {
            var last = Current[index];
            var phase = next.IsOver ? next.Phase : last.Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved;
            Current[index] = new(next.Id, phase, next.Position, last.Delta + next.Position - last.Position);
        }
        else if (next.Phase == TouchPhase.Began)
        {
            Current.Add(next);
        }

        TouchRouter.Handle(next);
    }

    private static int IndexOf(int touchId)
    {
        for (var i = 0; i < Current.Count; i++)
        {
            if (Current[i].Id == touchId)
                return i;
        }

        return -1;
    }
}
