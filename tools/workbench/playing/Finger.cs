using Bixie.Desktop;

namespace Bixie.Workbench.Playing;

/// <summary>A bot's only way to act. Every gesture takes a real finger's time: yield it to wait for its end.</summary>
public sealed class Finger(DesktopHost host)
{
    private const float TapSeconds = 0.06f;

    // In screen heights a second.
    private const float PaceInTheAir = 4;
    private const float PaceOnTheGlass = 1.5f;

    private Routine? gesture;

    public Vector2 Position { get; private set; } = Screen.Size / 2;

    public bool IsDown { get; private set; }

    /// <summary>Follows the target and taps it. Where the finger is already, it presses at once.</summary>
    public Routine Tap(Aim target) => Hold(target, TapSeconds);

    public Routine Hold(Aim target, float seconds) => Begin([.. Pressing(target), Pause(seconds), Lifting()]);

    /// <summary>Presses at the first point, passes through the others in straight lines, and lets go at the last.</summary>
    public Routine Drag(params IEnumerable<Aim> path)
    {
        List<Aim> points = [.. path];
        return Begin([.. Pressing(points[0]), .. points.Skip(1).Select(Travel), Pause(TapSeconds), Lifting()]);
    }

    /// <summary>Goes to the target and stays down on it.</summary>
    public Routine Press(Aim target) => Begin(Pressing(target));

    /// <summary>Goes to the target, on the glass or above it as it is now.</summary>
    public Routine MoveTo(Aim target) => Begin([Travel(target)]);

    public Routine Release() => Begin([Lifting()]);

    public Routine Push(Key key) => Begin([Once(() => host.Feed(key, isDown: true)), Once(() => host.Feed(key, isDown: false))]);

    /// <summary>Clicks the window's close button: the game ends after this frame.</summary>
    public Routine CloseWindow() => Begin([Once(DesktopHost.Close)]);

    /// <summary>One frame's move towards the target, for steering. True once it is there.</summary>
    public bool Steer(Aim target) => Steer(target.Point);

    /// <inheritdoc cref="Steer(Aim)"/>
    /// <remarks>The form for a point chosen anew in every frame, which makes no aim of it: a bot leaves a frame as it found it.</remarks>
    public bool Steer(Vector2 screenPoint)
    {
        var goal = Vector2.Clamp(screenPoint, Vector2.Zero, Screen.Size);
        var reach = (IsDown ? PaceOnTheGlass : PaceInTheAir) * Screen.Height * Time.UnscaledDelta;
        var arrives = Vector2.Distance(Position, goal) <= reach;
        var next = arrives ? goal : Position + (goal - Position).Normalized * reach;
        if (IsDown && next != Position)
            host.Feed(Touch.MouseId, TouchPhase.Moved, next);
        Position = next;
        return arrives;
    }

    /// <summary>Breaks off the gesture under way and lets go.</summary>
    internal void Abandon()
    {
        gesture?.Stop();
        gesture = null;
        SetDown(false);
    }

    private static IEnumerable<Wait> Pause(float seconds) => [Wait.RealSeconds(seconds)];

    private static IEnumerable<Wait> Once(Action act)
    {
        act();
        yield return Wait.Frame;
    }

    private Routine Begin(IEnumerable<Wait>[] parts)
    {
        gesture?.Stop();
        return gesture = Routine.Start(LettingGo(parts.SelectMany(part => part)));
    }

    // A gesture that has ended forgets what it aimed at: held, that would keep a page that has gone in memory with all its
    // art, and the measures of the next page would count it too.
    private IEnumerable<Wait> LettingGo(IEnumerable<Wait> steps)
    {
        foreach (var step in steps)
            yield return step;
        gesture = null;
    }

    private IEnumerable<Wait>[] Pressing(Aim target) => [IsDown ? Lifting() : [], Travel(target), Once(() => SetDown(true))];

    private IEnumerable<Wait> Lifting() => Once(() => SetDown(false));

    private IEnumerable<Wait> Travel(Aim target)
    {
        while (!Steer(target))
            yield return Wait.Frame;
        // The game has to see the finger at every corner of a stroke.
        if (IsDown)
            yield return Wait.Frame;
    }

    private void SetDown(bool down)
    {
        if (IsDown != down)
            host.Feed(Touch.MouseId, down ? TouchPhase.Began : TouchPhase.Ended, Position);
        IsDown = down;
    }
}
