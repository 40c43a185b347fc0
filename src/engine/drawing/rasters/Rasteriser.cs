using System.Runtime.InteropServices;
using SkiaSharp;

namespace Bixie.Engine;

/// <summary>Turns vector artwork into pixels, trimmed to what is painted.</summary>
internal static class Rasteriser
{
    private const float LongestSide = 8192;
    private const float MostPixels = 4096 * 2304;

    /// <summary>Clear pixels round the paint, so that its edge stays smooth however it is placed.</summary>
    private const float Margin = 2;

    private const uint OpaqueFrom = 0xFF000000;

    /// <summary>The largest scale at which the artwork still fits a texture, and memory.</summary>
    public static float LargestScale(SKRect area) =>
        Math.Min(LongestSide / Math.Max(area.Width, area.Height), MathF.Sqrt(MostPixels / (area.Width * area.Height)));

    /// <summary>Null when nothing is painted.</summary>
    public static Raster? Rasterise(VectorArtwork artwork, float scale)
    {
        var ink = SKRect.Inflate(artwork.Visible, Margin / scale, Margin / scale);
        var across = Axis.Over(ink.Left, ink.Right, artwork.Crop?.Left, artwork.Crop?.Right, scale);
        var down = Axis.Over(ink.Top, ink.Bottom, artwork.Crop?.Top, artwork.Crop?.Bottom, scale);

        // The pixels are Skia's own, counted by whoever holds them, so that an image of them needs no callback to let them go:
        // held from outside the heap, that would hold on to this code and everything that it can reach.
        var format = Raster.Format(across.Pixels, down.Pixels);
        using var memory = SKData.Create(format.BytesSize64);
        using var bitmap = new SKBitmap();
        bitmap.InstallPixels(format, memory.Data, format.RowBytes);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Scale(across.Scale, down.Scale);
            canvas.Translate(-across.Start, -down.Start);
            artwork.Paint(canvas);
        }

        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        if (Trim(pixels, across.Pixels) is not { } padded)
            return null;
        var whole = SKRectI.Create(across.Pixels, down.Pixels);
        var kept = SKRectI.Intersect(padded, whole);
        // Art that fills most of the bitmap keeps it whole, rather than needing twice its memory for a moment.
        var isKept = (long)kept.Width * kept.Height * 4 >= (long)whole.Width * whole.Height * 3;
        kept = isKept ? whole : kept;
        // Skia copies an opaque image in place of blending it, which matters for backdrops.
        var alpha = pixels.ContainsAnyInRange(0u, OpaqueFrom - 1) ? SKAlphaType.Premul : SKAlphaType.Opaque;
        var image = isKept
            ? SKImage.FromPixels(format.WithAlphaType(alpha), memory, format.RowBytes)
            : SKImage.FromPixelCopy(Raster.Format(kept.Width, kept.Height).WithAlphaType(alpha),
                bitmap.GetAddress(kept.Left, kept.Top), bitmap.RowBytes);
        var area = new SKRect(across.At(kept.Left), down.At(kept.Top), across.At(kept.Right), down.At(kept.Bottom));
        return new Raster(image, area, scale)
        {
            HasHardEdge = !whole.Contains(padded),
            OpaqueRows = alpha == SKAlphaType.Opaque ? (0, kept.Height) : OpaqueRows(pixels, across.Pixels, kept),
        };
    }

    /// <summary>The longest run of rows of the kept area that are opaque all across, counted from its top.</summary>
    private static (int Top, int Bottom) OpaqueRows(ReadOnlySpan<uint> pixels, int width, SKRectI kept)
    {
        var (best, start) = ((0, 0), -1);
        for (var y = kept.Top; y <= kept.Bottom; y++)
        {
            var isOpaque = y < kept.Bottom && !pixels.Slice(y * width + kept.Left, kept.Width).ContainsAnyInRange(0u, OpaqueFrom - 1);
            if (isOpaque && start < 0)
                start = y;
            if (isOpaque || start < 0)
                continue;
            if (y - start > best.Item2 - best.Item1)
                best = (start - kept.Top, y - kept.Top);
            start = -1;
        }

        return best;
    }

    /// <summary>The painted pixels and one more on every side.</summary>
    private static SKRectI? Trim(ReadOnlySpan<uint> pixels, int width)
    {
        var first = pixels.IndexOfAnyExcept(0u);
        if (first < 0)
            return null;
        var (top, bottom) = (first / width, pixels.LastIndexOfAnyExcept(0u) / width + 1);
        var (left, right) = (width, 0);
        for (var y = top; y < bottom; y++)
        {
            if (Raster.InkOf(pixels.Slice(y * width, width)) is var (start, end) && start < end)
                (left, right) = (Math.Min(left, start), Math.Max(right, end));
        }
        return new SKRectI(left - 1, top - 1, right + 1, bottom + 1);
    }

    /// <summary>How the pixel grid lies along one direction of the artwork.</summary>
    private readonly record struct Axis(float Start, int Pixels, float Scale)
    {
        /// <summary>A cropped end falls exactly on a pixel's edge, so that tiles meet without a half-covered seam.</summary>
        public static Axis Over(float from, float to, float? cropFrom, float? cropTo, float scale)
        {
            var (cutsFrom, cutsTo) = (cropFrom > from, cropTo < to);
            from = cutsFrom ? cropFrom!.Value : MathF.Floor(from * scale) / scale;
            to = cutsTo ? cropTo!.Value : to;
            var pixels = Math.Max(1, (int)MathF.Ceiling((to - from) * scale - 0.01f));
            return cutsFrom && cutsTo
                ? new(from, pixels, pixels / (to - from))
                : new(cutsTo ? to - pixels / scale : from, pixels, scale);
        }

        public float At(int pixel) => Start + pixel / Scale;
    }
}
