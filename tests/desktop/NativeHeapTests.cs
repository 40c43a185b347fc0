using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Bixie.Desktop.Startup;

namespace Bixie.Desktop.Tests;

/// <summary>Alone, so that no other test's drawing moves the C heap while it is counted.</summary>
[CollectionDefinition(nameof(NativeHeapTests), DisableParallelization = true)]
[Collection(nameof(NativeHeapTests))]
public sealed class NativeHeapTests
{
    [Fact]
    public void The_c_heap_counts_a_block_while_it_is_held()
    {
        if (!OperatingSystem.IsLinux())
            return;
        const int Megabytes = 64;
        Settle();
        var before = NativeHeap.Megabytes()!.Value.InUse;
        var block = Marshal.AllocHGlobal(Megabytes << 20);
        var held = NativeHeap.Megabytes()!.Value.InUse;
        Marshal.FreeHGlobal(block);

        Assert.InRange(held - before, Megabytes - 2, Megabytes + 2);
        Assert.InRange(NativeHeap.Megabytes()!.Value.InUse, before - 2, before + 2);
    }

    [Fact]
    public void A_picture_gives_its_pixels_back_to_the_system_once_let_go()
    {
        if (!OperatingSystem.IsLinux())
            return;
        const int Side = 4096, Megabytes = Side * Side * sizeof(uint) >> 20;
        // What earlier tests dropped is freed first, or its finalizers would free it while this picture is counted.
        Settle();
        var before = NativeHeap.Megabytes()!.Value.InUse;
        var held = InUseWhileHolding(Side);
        Settle();

        Assert.InRange(held - before, Megabytes - 2, Megabytes + 2);
        Assert.InRange(NativeHeap.Megabytes()!.Value.InUse, 0, before + 2);
    }

    private static void Settle()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    // Nothing of the picture may be left in the test's own frame.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static long InUseWhileHolding(int side)
    {
        var picture = new Texture(side, side);
        var inUse = NativeHeap.Megabytes()!.Value.InUse;
        GC.KeepAlive(picture);
        return inUse;
    }
}
