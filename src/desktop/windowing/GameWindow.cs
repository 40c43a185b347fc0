using System.Diagnostics;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Bixie.Desktop.Windowing;

/// <summary>The game on the desktop: its picture, its sound, and the player's hands. It needs a <see cref="Display"/>.</summary>
public sealed class GameWindow : IDisposable
{
    /// <summary>How often a minimised game looks whether it has been asked to end.</summary>
    private const int DozeMilliseconds = 200;

    private readonly DesktopHost host;
    private readonly SoundDevice sound = new();
    private readonly NativeWindow window;
    private readonly FramePacer pacer = new();
    private readonly WindowEvents events;
    private readonly Action draw;
    private readonly PosixSignalRegistration[] signals =
        [QuitOn(PosixSignal.SIGINT), QuitOn(PosixSignal.SIGTERM), QuitOn(PosixSignal.SIGHUP)];

    /// <param name="waitsForDisplay">False lets the picture tear, so that a frame's cost holds no waiting.</param>
    /// <param name="hasDeveloperKeys">Whether F1 opens the menu of every scene and F5 reloads the scene.</param>
    public GameWindow(DesktopHost host, bool waitsForDisplay = true, bool hasDeveloperKeys = false)
    {
        window = NativeWindow.Open(waitsForDisplay);
        X11Errors.TakeOver();
        window.TakeOverPointer();
        (this.host, events, draw) = (host, new(window, host, hasDeveloperKeys), window.Surface.Draw);
        Scenes.LoadsInBackground = true;
        window.Show();
    }

    /// <summary>What the last frame cost, from its first event to its picture being handed to the display.</summary>
    public TimeSpan FrameCost { get; private set; }

    public void RunFrame()
    {
        var seconds = pacer.WaitForFrame();
        var start = Stopwatch.GetTimestamp();
        events.HandleAll();
        if (host.IsMinimised)
        {
            Doze();
            return;
        }
        window.FitSurface();
        host.Step(seconds, draw);
        window.Present();
        FrameCost = Stopwatch.GetElapsedTime(start);
    }

    public void Dispose()
    {
        sound.Dispose();
        window.Dispose();
        Array.ForEach(signals, signal => signal.Dispose());
    }

    // Being told to end is as good as having the window closed: the game saves first.
    private static PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, static received =>
    {
        received.Cancel = !App.IsQuitRequested;
        DesktopHost.Close();
    });

    private unsafe void Doze()
    {
        SDL_WaitEventTimeout(null, DozeMilliseconds);
        pacer.Skip();
    }
}
