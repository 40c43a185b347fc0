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
        if (CLibrary is not { } library)
            return;
        var setOption = (delegate* unmanaged<int, int, int>)NativeLibrary.GetExport(library, "mallopt");
        setOption(MapThreshold, LargeBlock);
        setOption(MostArenas, 2);

        var trim = NativeLibrary.GetExport(library, "malloc_trim");
        Scenes.Loaded += _ => Task.Run(() => ((delegate* unmanaged<nuint, int>)trim)(0));
    }

    /// <summary>
    /// In megabytes, what the C heap has handed out and not had back, and what it holds freed for later; null where it
    /// cannot say.
    /// </summary>
    public static (long InUse, long Free)? Megabytes()
    {
        if (CLibrary is not { } library || !NativeLibrary.TryGetExport(library, "mallinfo2", out var tally))
            return null;
        var heap = ((delegate* unmanaged<Tally>)tally)();
        return ((long)(heap.InUse + heap.InUseMapped) >> 20, (long)heap.Free >> 20);
    }

    private static nint? CLibrary =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var library) ? library : null;

    /// <summary>The C library's own tally, in bytes, of which only three fields are read.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Tally
    {
        private readonly nuint arena, freeChunks, fastChunks, mappings;

        /// <summary>In blocks so large that each has a mapping of its own.</summary>
        public readonly nuint InUseMapped;

        private readonly nuint unused, freedFast;
        public readonly nuint InUse, Free;
        private readonly nuint releasable;
    }
}
