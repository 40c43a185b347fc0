using SDL;
using static SDL.SDL3;
using static SDL.SDL_EventType;

namespace Bixie.Desktop.Windowing;

/// <summary>Turns what happens to the window into the game's touches, keys, focus and pauses.</summary>
/// <param name="hasDeveloperKeys">Whether F1 and F5 reach the game. A child at a keyboard should not have them.</param>
internal sealed unsafe class WindowEvents(NativeWindow window, DesktopHost host, bool hasDeveloperKeys)
{
    /// <summary>A finger's place in this list is its touch id: small, and free again once it is lifted.</summary>
    private readonly List<SDL_FingerID?> fingers = [];

    private bool isMinimised;

    /// <summary>Whether other windows hide all of this one, so that nothing it draws could be seen.</summary>
    private bool isCovered;

    /// <summary>
    /// Takes every waiting event. A window out of sight, minimised or covered, holds the game still until it is seen
    /// again; a window covered and uncovered between two frames has not been out of sight.
    /// </summary>
    public void HandleAll()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
        host.IsMinimised = isMinimised || isCovered;
    }

    // SDL may make a second event of each touch or click, in the other kind: only the real one counts.
    private static bool IsMadeUp(in SDL_Event e) => e.Type switch
    {
        SDL_EVENT_MOUSE_MOTION => e.motion.which == SDL_TOUCH_MOUSEID,
        SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP => e.button.which == SDL_TOUCH_MOUSEID,
        SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED =>
            e.tfinger.touchID == SDL_MOUSE_TOUCHID || e.tfinger.touchID == SDL_PEN_TOUCHID,
        _ => false,
    };

    private Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Back,
        SDL_Keycode.SDLK_APPLICATION or SDL_Keycode.SDLK_MENU => Key.Menu,
        SDL_Keycode.SDLK_F1 when hasDeveloperKeys => Key.F1,
        SDL_Keycode.SDLK_F5 when hasDeveloperKeys => Key.F5,
        _ => null,
    };

    private void Handle(in SDL_Event e)
    {
        if (IsMadeUp(e))
            return;
        switch (e.Type)
        {
            case SDL_EVENT_QUIT: DesktopHost.Close(); break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED: App.HasFocus = true; break;
            case SDL_EVENT_WINDOW_FOCUS_LOST: App.HasFocus = false; break;
            case SDL_EVENT_WINDOW_MINIMIZED: isMinimised = true; break;
            // Whatever brings the window back shows it: better a frame drawn for nobody than a game that never wakes.
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                (isMinimised, isCovered) = (false, false);
                window.Expose();
                break;
            case SDL_EVENT_WINDOW_OCCLUDED: isCovered = true; break;
            case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_SHOWN:
                isCovered = false;
                window.Expose();
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when !e.key.repeat: HandleKey(e.key.key, e.key.down); break;
            case SDL_EVENT_MOUSE_MOTION: HandleMouse(TouchPhase.Moved, new(e.motion.x, e.motion.y)); break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == SDL_BUTTON_LEFT:
                HandleMouse(e.button.down ? TouchPhase.Began : TouchPhase.Ended, new(e.button.x, e.button.y));
                break;
            case SDL_EVENT_FINGER_DOWN: HandleFinger(TouchPhase.Began, e.tfinger); break;
            case SDL_EVENT_FINGER_MOTION: HandleFinger(TouchPhase.Moved, e.tfinger); break;
            case SDL_EVENT_FINGER_UP: HandleFinger(TouchPhase.Ended, e.tfinger); break;
            case SDL_EVENT_FINGER_CANCELED: HandleFinger(TouchPhase.Cancelled, e.tfinger); break;
        }
    }

    private void HandleKey(SDL_Keycode code, bool isDown)
    {
        if (code == SDL_Keycode.SDLK_F11 && isDown)
            window.ToggleFullScreen();
        else if (KeyOf(code) is { } key)
            host.Feed(key, isDown);
    }

    private void HandleMouse(TouchPhase phase, Vector2 inWindow) => Feed(Touch.MouseId, phase, inWindow / window.Size);

    private void HandleFinger(TouchPhase phase, in SDL_TouchFingerEvent finger)
    {
        if (phase == TouchPhase.Began && !fingers.Contains(null))
            fingers.Add(null);
        var id = fingers.IndexOf(phase == TouchPhase.Began ? null : finger.fingerID);
        if (id < 0)
            return;
        fingers[id] = phase is TouchPhase.Began or TouchPhase.Moved ? finger.fingerID : null;
        Feed(id, phase, new(finger.x, finger.y));
    }

    private void Feed(int id, TouchPhase phase, Vector2 fractionOfWindow)
    {
        var point = window.Surface.ToScreen(fractionOfWindow * new Vector2(window.Surface.Width, window.Surface.Height));
        var onScreen = Vector2.Clamp(point, Vector2.Zero, Screen.Size);
        // A stroke may stray into the bars beside the game, but none begins there.
        if (phase != TouchPhase.Began || point == onScreen)
            host.Feed(id, phase, onScreen);
    }
}
