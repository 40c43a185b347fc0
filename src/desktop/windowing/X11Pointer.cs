using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Bixie.Desktop.Windowing;

/// <summary>
/// The X server reports each press of a button twice: once from the device that was pressed, and once from the master
/// pointer that the device drives. SDL asks for both, and lets the second through only while the button is already down.
/// Most of the time the two come interleaved (device press, pointer press, device release, pointer release) and the
/// pointer's pair changes nothing. But a window manager holds the pointer back while it decides whether a click is its own,
/// and a press released in the same moment, as a touchpad's tap or a test's click sends it, then comes whole from the
/// device before the pointer's press is let through: one click became two. So the device's own reports of a button go,
/// and the pointer's stay: they come in order, and the desktop's grabs hold them back, so a window that is being dragged
/// by its manager is not clicked. A pen is left alone, since SDL reads pens from the device itself.
/// </summary>
internal static unsafe class X11Pointer
{
    private const string PressureLabel = "Abs Pressure";

    // The X library's event, as an extension's event with its data fetched.
    private const int GenericEventType = 35;
    private const int ExtensionOffset = 32;
    private const int KindOffset = 36;
    private const int DataOffset = 48;

    // The extension's event for a pointer, after its header and time.
    private const int DeviceOffset = 48;
    private const int SourceOffset = 52;

    private const int DeviceChanged = 1;
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const int HierarchyChanged = 11;

    // The extension's description of a device, and of one of its axes.
    private const int ClassCountOffset = 28;
    private const int ClassesOffset = 32;
    private const int ValuatorClass = 2;
    private const int LabelOffset = 16;

    private static readonly Dictionary<int, bool> isPenBySource = [];

    private static int inputExtension = -1;
    private static nint display;
    private static delegate* unmanaged<nint, int, int*, byte*> queryDevice;
    private static delegate* unmanaged<byte*, void> freeDevices;
    private static delegate* unmanaged<nint, nuint, byte*> atomName;
    private static delegate* unmanaged<void*, int> free;

    /// <summary>Call it once the window is open. Elsewhere than under X it does nothing.</summary>
    public static void TakeOver(SDL_Window* window)
    {
        display = SDL_GetPointerProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        X11Visibility.Watch(window, display);
        if (display == 0 || !NativeLibrary.TryLoad("libX11.so.6", out var x) || !NativeLibrary.TryLoad("libXi.so.6", out var xi))
            return;
        var queryExtension = (delegate* unmanaged<nint, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(x, "XQueryExtension");
        atomName = (delegate* unmanaged<nint, nuint, byte*>)NativeLibrary.GetExport(x, "XGetAtomName");
        free = (delegate* unmanaged<void*, int>)NativeLibrary.GetExport(x, "XFree");
        queryDevice = (delegate* unmanaged<nint, int, int*, byte*>)NativeLibrary.GetExport(xi, "XIQueryDevice");
        freeDevices = (delegate* unmanaged<byte*, void>)NativeLibrary.GetExport(xi, "XIFreeDeviceInfo");
        int opcode, firstEvent, firstError;
        fixed (byte* name = "XInputExtension"u8)
        {
            if (queryExtension(display, name, &opcode, &firstEvent, &firstError) == 0)
                return;
        }
        inputExtension = opcode;
        SDL_SetX11EventHook(&Admit, 0);
    }

    /// <summary>Whether SDL may have the X library's event. <paramref name="isPen"/> tells a pen by its device's number.</summary>
    internal static bool Admits(byte* xEvent, int extension, Func<int, bool> isPen)
    {
        var data = *(byte**)(xEvent + DataOffset);
        if (*(int*)xEvent != GenericEventType || *(int*)(xEvent + ExtensionOffset) != extension || data is null)
            return true;
        var kind = *(int*)(xEvent + KindOffset);
        if (kind is DeviceChanged or HierarchyChanged)
            isPenBySource.Clear();
        if (kind is not (ButtonPress or ButtonRelease))
            return true;
        var (device, source) = (*(int*)(data + DeviceOffset), *(int*)(data + SourceOffset));
        return device != source || isPen(source);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool Admit(nint userData, nint xEvent)
    {
        // SDL takes only one hook: this one also passes on whether the window is covered.
        X11Visibility.Note((byte*)xEvent);
        return Admits((byte*)xEvent, inputExtension, IsPen);
    }

    private static bool IsPen(int source)
    {
        if (!isPenBySource.TryGetValue(source, out var isPen))
            isPenBySource[source] = isPen = HasPressure(source);
        return isPen;
    }

    private static bool HasPressure(int source)
    {
        int count;
        var info = queryDevice(display, source, &count);
        if (info is null)
            return false;
        var hasPressure = false;
        var classes = *(byte***)(info + ClassesOffset);
        for (var i = 0; i < *(int*)(info + ClassCountOffset) && !hasPressure; i++)
        {
            if (*(int*)classes[i] == ValuatorClass && *(nuint*)(classes[i] + LabelOffset) is not 0 and var label)
            {
                var name = atomName(display, label);
                hasPressure = Marshal.PtrToStringUTF8((nint)name) == PressureLabel;
                free(name);
            }
        }
        freeDevices(info);
        return hasPressure;
    }
}
