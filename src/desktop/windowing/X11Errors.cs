using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Bixie.Desktop.Windowing;

/// <summary>
/// Left to itself, the X library ends the whole process at the first request that the display refuses, or when the display
/// goes away, and nothing that is waiting is saved. A refused request is usually a picture sent to a window that something
/// else has destroyed: the game takes that as its window being closed, and ends as it then would. Without a display it
/// cannot go on, but it stores the preferences first.
/// </summary>
internal static unsafe class X11Errors
{
    // In the error event, after its type, display, resource and serial.
    private const int CodesOffset = 32;

    private static bool isReported;

    /// <summary>Call it once the window is open: opening may put the library's own handling back.</summary>
    public static void TakeOver()
    {
        if (SDL_GetCurrentVideoDriver() != "x11" || !NativeLibrary.TryLoad("libX11.so.6", out var library))
            return;
        var onRefusal = (delegate* unmanaged<delegate* unmanaged<nint, byte*, int>, nint>)NativeLibrary.GetExport(
            library, "XSetErrorHandler");
        var onLoss = (delegate* unmanaged<delegate* unmanaged<nint, int>, nint>)NativeLibrary.GetExport(
            library, "XSetIOErrorHandler");
        onRefusal(&OnRefusal);
        onLoss(&OnLostDisplay);
    }

    // The X library is in the middle of a call: these may neither call it nor throw.
    [UnmanagedCallersOnly]
    private static int OnRefusal(nint display, byte* error)
    {
        DesktopHost.Close();
        if (isReported)
            return 0;
        isReported = true;
        try
        {
            var (code, request, minor) = (error[CodesOffset], error[CodesOffset + 1], error[CodesOffset + 2]);
            Log.Warning($"The display refused request {request}.{minor} with error {code}: the window is taken to be closed.");
        }
        catch (Exception)
        {
            // Whoever writes the log has failed; the close is asked for all the same.
        }

        return 0;
    }

    /// <summary>The library ends the process when this returns.</summary>
    [UnmanagedCallersOnly]
    private static int OnLostDisplay(nint display)
    {
        try
        {
            Preferences.Flush();
            Log.Warning("The display has gone away, and the game with it.");
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        return 0;
    }
}
