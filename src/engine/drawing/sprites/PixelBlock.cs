using SkiaSharp;

namespace Bixie.Engine;

/// <summary>
/// A picture's pixels, outside the collected heap. They never move, so Skia may be told where they are; and when nothing
/// holds them any more, their memory goes back to the system whole. Pinned arrays would never move either, but the collector
/// cannot pack the heap round them, so each one let go left a hole that pictures of other sizes did not fill, and the game
/// grew a little with every photo it took.
/// </summary>
/// <remarks>
/// Whoever works on <see cref="Span"/> or <see cref="Address"/> keeps the block alive until done. The memory is Skia's, which
/// counts who holds it, so that an image of the pixels keeps them without a callback to let them go: held from outside the
/// heap, such a callback would hold on to the engine and everything that it can reach.
/// </remarks>
internal sealed unsafe class PixelBlock
{
    private readonly long bytes;

    /// <summary>Cleared to 0.</summary>
    public PixelBlock(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        (Length, bytes) = (length, (long)length * sizeof(uint));
        Memory = SKData.Create(bytes);
        Address = Memory.Data;
        Span.Clear();
        // The collector is told, so that it collects as often as if the pixels were its own.
        GC.AddMemoryPressure(bytes);
    }

    ~PixelBlock()
    {
        Memory.Dispose();
        GC.RemoveMemoryPressure(bytes);
    }

    public nint Address { get; }

    public int Length { get; }

    public Span<uint> Span => new((void*)Address, Length);

    /// <summary>For an image that shares the pixels, and keeps them for as long as it lasts.</summary>
    public SKData Memory { get; }
}
