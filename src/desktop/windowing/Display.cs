using Bixie.Desktop.Startup;
using SDL;
using static SDL.SDL3;

namespace Bixie.Desktop.Windowing;

/// <summary>The connection to the desktop, which has to outlast the window.</summary>
public sealed class Display : IDisposable
{
    public Display()
    {
        SDL_SetAppMetadata("Gallant Bixie", (string?)null, "gallantbixie");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // Each press comes once, as what it is: the mouse as the mouse, a pen as a mouse, a finger as a finger.
        Insist(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        Insist(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        Insist(SDL_HINT_PEN_TOUCH_EVENTS, "0");
        Insist(SDL_HINT_PEN_MOUSE_EVENTS, "1");
        // Left to itself SDL would settle for a driver that shows nothing, and the game would run unseen.
        var hasWayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is not null;
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "wayland,x11" : "x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException($"There is no display to open a window on ({SDL_GetError()}).");
    }

    /// <summary>The game's screen in the shape of the main display.</summary>
    public unsafe ScreenSize ShapedScreen()
    {
        var mode = SDL_GetDesktopDisplayMode(SDL_GetPrimaryDisplay());
        return mode is null ? ScreenSize.Design : ScreenSize.ShapedLike(mode->w, mode->h);
    }

    public void Dispose() => SDL_Quit();

    /// <summary>Sets a hint that the environment cannot change.</summary>
    private static void Insist(ReadOnlySpan<byte> hint, string value) =>
        SDL_SetHintWithPriority(hint, value, SDL_HintPriority.SDL_HINT_OVERRIDE);
}
