using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Bixie.Desktop.Windowing;

/// <summary>
/// SDL tells a covered window only on some desktops. Under X it does not ask the server whether other windows hide the
/// window, so this asks, and passes the answer on as SDL's own events: covered when nothing of the window shows, exposed
/// when any of it does again.
/// </summary>
internal static unsafe class X11Visibility
{
    private const int VisibilityNotify = 15;
    private const int FullyObscured = 2;
    private const nint VisibilityChangeMask = 1 << 16;

    // The X library's description of a window: what this client asks to hear of it.
    private const int AttributesSize = 136;
    private const int EventMaskOffset = 104;

    // The X library's visibility event.
    private const int WindowOffset = 32;
    private const int StateOffset = 40;

    private static nuint xWindow;
    private static SDL_WindowID windowId;

    /// <summary>Elsewhere than under X it does nothing.</summary>
    public static void Watch(SDL_Window* window, nint display)
    {
        var properties = SDL_GetWindowProperties(window);
        xWindow = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (display == 0 || xWindow == 0 || !NativeLibrary.TryLoad("libX11.so.6", out var x))
            return;
        windowId = SDL_GetWindowID(window);
        var getAttributes = (delegate* unmanaged<nint, nuint, byte*, int>)NativeLibrary.GetExport(x, "XGetWindowAttributes");
        var selectInput = (delegate* unmanaged<nint, nuint, nint, int>)NativeLibrary.GetExport(x, "XSelectInput");
        var attributes = stackalloc byte[AttributesSize];
        if (getAttributes(display, xWindow, attributes) != 0)
            selectInput(display, xWindow, *(nint*)(attributes + EventMaskOffset) | VisibilityChangeMask);
    }

    /// <summary>Passes on what the X library's event says of the window's visibility, if it says anything.</summary>
    public static void Note(byte* xEvent)
    {
        if (xWindow == 0 || Says(xEvent, xWindow) is not { } type)
            return;
        var e = new SDL_Event { window = new() { type = type, windowID = windowId } };
        SDL_PushEvent(&e);
    }

    /// <summary>SDL's event for what the X library's event says of the window, if it is a visibility event of it.</summary>
    internal static SDL_EventType? Says(byte* xEvent, nuint window)
    {
        if (*(int*)xEvent != VisibilityNotify || *(nuint*)(xEvent + WindowOffset) != window)
            return null;
        return *(int*)(xEvent + StateOffset) == FullyObscured
            ? SDL_EventType.SDL_EVENT_WINDOW_OCCLUDED
            : SDL_EventType.SDL_EVENT_WINDOW_EXPOSED;
    }
}
