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
        var before = NativeHeap.Megabytes()!.Value.InUse;
        var block = Marshal.AllocHGlobal(Megabytes << 20);
        var held = NativeHeap.Megabytes()!.Value.InUse;
        Marshal.FreeHGlobal(block);

        Assert.InRange(held - before, Megabytes - 2, Megabytes + 2);
        Assert.InRange(NativeHeap.Megabytes()!.Value.InUse, before - 2, before + 2);
    }
}
