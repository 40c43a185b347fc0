using SkiaSharp;

namespace Bixie.Engine;

/// <summary>Draws into memory on all cores, for a host that has no GL to copy to its window.</summary>
public sealed class CpuSurface(int width, int height) : Surface(width, height)
{
    private PixelBlock? pixels;
    private BandPlayer? player;

    /// <summary>The last frame: 0xAARRGGBB, top row first, with no gap between rows.</summary>
    public ReadOnlySpan<uint> Pixels => Buffer.Span;

    /// <summary>Where <see cref="Pixels"/> lie, until the next resize.</summary>
    public nint Address => Buffer.Address;

    /// <summary>Bytes in a row.</summary>
    public int Stride => Width * sizeof(uint);

    private PixelBlock Buffer => pixels ??= new(Width * Height);

    private protected override void Play(DrawList frame) =>
        (player ??= new(Address, Width, Height, Stride, SKColors.Black)).Play(frame);

    private protected override void ReleaseCanvas()
    {
        player?.Dispose();
        (player, pixels) = (null, null);
    }
}
