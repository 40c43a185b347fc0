using System.Runtime.InteropServices;

namespace Bixie.Desktop.Startup;

/// <summary>
/// Left alone, the C library of Linux keeps the pixels that each worker thread has freed for that thread's later use,
/// which adds up to more than the game itself needs.
/// </summary>
public static unsafe class NativeHeap
{
    private const int MapThreshold = -3;
    private const int MostArenas = -8;
    private const int LargeBlock = 128 << 10;

    public static void KeepSmall()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var library))
            return;
        var setOption = (delegate* unmanaged<int, int, int>)NativeLibrary.GetExport(library, "mallopt");
        setOption(MapThreshold, LargeBlock);
        setOption(MostArenas, 2);

        var trim = NativeLibrary.GetExport(library, "malloc_trim");
        Scenes.Loaded += _ => Task.Run(() => ((delegate* unmanaged<nuint, int>)trim)(0));
    }
}
