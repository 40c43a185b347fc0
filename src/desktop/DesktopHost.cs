using Bixie.Desktop.Dialogs;
using Bixie.Desktop.Services;

namespace Bixie.Desktop;

/// <summary>The desktop short of its window. A window and the workbench both drive the game through it.</summary>
public sealed class DesktopHost
{
    private readonly HashSet<Key> keysGivenToGame = [];

    public DesktopHost(IOutsideWorld world)
    {
        Host.Services = new DesktopServices(Dialogs, world);
        Surface.Overlay = painter => Dialogs.Current?.View.Paint(painter);
    }

    public DialogQueue Dialogs { get; } = new();

    public bool IsMinimised
    {
        get => App.IsPaused;
        set
        {
            if (App.IsPaused == value)
                return;
            GameMessages.TellBackground(value);
            // A minimised game has no next frame that would bring it the message.
            Host.Deliver();
            App.IsPaused = value;
        }
    }

    /// <summary>
    /// What the window's close button, the system's request to end and a bot's close all come to: the frame under way is
    /// finished, and then the game is ended, storing what it has.
    /// </summary>
    public static void Close() => App.Quit();

    public void Feed(int touchId, TouchPhase phase, Vector2 position)
    {
        if (Dialogs.Current is { } dialog)
            dialog.Touch(touchId, phase, position);
        else
            Input.Feed(touchId, phase, position);
    }

    /// <summary>A key's release goes to whoever had its press, so the key that closes a dialog never reaches the game.</summary>
    public void Feed(Key key, bool isDown)
    {
        if (isDown && Dialogs.Current is { } dialog)
            dialog.Press(key);
        else if (isDown ? keysGivenToGame.Add(key) : keysGivenToGame.Remove(key))
            Input.Feed(key, isDown);
    }

    public void Step(float seconds = GameLoop.FrameSeconds, Action? draw = null)
    {
        if (Dialogs.Current is not null)
            CancelTouches();
        Dialogs.Advance(seconds);
        App.IsCovered = Dialogs.Current is not null;
        GameLoop.Step(seconds, draw);
    }

    private static void CancelTouches()
    {
        for (var i = 0; i < Input.Touches.Count; i++)
        {
            if (Input.Touches[i] is { IsOver: false } touch)
                Input.Feed(touch.Id, TouchPhase.Cancelled, touch.Position);
        }
    }
}
