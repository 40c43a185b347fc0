using SkiaSharp;

namespace Bixie.Engine;

/// <summary>An artwork's pixels at one scale.</summary>
/// <param name="image">The pixels.</param>
/// <param name="area">The part of the artwork that they cover.</param>
/// <param name="scale">The scale that was asked for.</param>
internal sealed class Raster(SKImage image, SKRect area, float scale) : IDisposable
{
    public static readonly SKSamplingOptions PixelForPixel = new(SKFilterMode.Nearest);
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    public static readonly SKSamplingOptions Shrunk = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    private readonly (nint Address, int RowPixels) memory = Find(image);
    private SKShader? shader, repeating;

    public SKImage Image => image;
    public SKRect Area => area;
    public float Scale => scale;
    /// <summary>Asked of the image once: each ask is a call into Skia.</summary>
    public int Width { get; } = image.Width;

    public int Height { get; } = image.Height;

    public SKRect Pixels => SKRect.Create(Width, Height);
    public long Bytes => 4L * Width * Height;
    public bool IsOpaque { get; } = image.AlphaType == SKAlphaType.Opaque;

    /// <summary>The rows, from the top, in which every pixel is opaque; the longest run of them, or none.</summary>
    public (int Top, int Bottom) OpaqueRows { get; init; } = image.AlphaType == SKAlphaType.Opaque ? (0, image.Height) : (0, 0);

    /// <summary>
    /// For each row of pixels in memory, the columns from its first pixel that is not clear to just past its last, or (0, 0)
    /// where all are clear; null when the image is opaque or not in memory. A sample that reads only clear pixels lays nothing.
    /// </summary>
    public (int First, int End)[]? InkRows { get; init; } = FindInk(image, Find(image));

    /// <summary>Where its pixels lie, to be read without Skia; 0 if they are not in memory as premultiplied BGRA.</summary>
    public nint Address => memory.Address;

    /// <summary>Pixels from the start of a row to the next.</summary>
    public int RowPixels => memory.RowPixels;

    /// <summary>Whether paint runs right up to the image's edge, which then needs smoothing when it is turned.</summary>
    public bool HasHardEdge { get; init; }

    /// <summary>Whether no smaller raster will ever come, so that shrinking it far needs mipmaps.</summary>
    public bool IsOnlyScale { get; init; }

    public int LastDrawn { get; set; } = RasterCache.Frame;

    /// <summary>Its pixels have gone back to the system.</summary>
    public bool IsFreed { get; private set; }

    public SKShader Shader
    {
        get
        {
            // Several bands may ask at once.
            lock (image)
                return shader ??= image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth);
        }
    }

    /// <summary>For the recording thread only.</summary>
    public SKShader RepeatingShader => repeating ??= image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Smooth);

    /// <summary>From the image's pixels to the artwork's coordinates.</summary>
    public Matrix3x2 ToArtwork => new(area.Width / Pixels.Width, 0, 0, area.Height / Pixels.Height, area.Left, area.Top);

    public static SKImageInfo Format(int width, int height) => new(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);

    public SKPoint ToPixels(float x, float y) =>
        new((x - area.Left) / area.Width * Pixels.Width, (y - area.Top) / area.Height * Pixels.Height);

    private static (nint, int) Find(SKImage image)
    {
        using var pixels = image.PeekPixels();
        return pixels is { ColorType: SKColorType.Bgra8888, AlphaType: SKAlphaType.Premul or SKAlphaType.Opaque }
            && pixels.RowBytes % sizeof(uint) == 0
            ? (pixels.GetPixels(), pixels.RowBytes / sizeof(uint))
            : (0, 0);
    }

    private static unsafe (int, int)[]? FindInk(SKImage image, (nint Address, int RowPixels) memory)
    {
        if (memory.Address == 0 || image.AlphaType == SKAlphaType.Opaque)
            return null;
        var rows = new (int, int)[image.Height];
        for (var y = 0; y < rows.Length; y++)
        {
            var row = new ReadOnlySpan<uint>((uint*)memory.Address + (nint)y * memory.RowPixels, image.Width);
            rows[y] = InkOf(row);
        }

        return rows;
    }

    /// <summary>
    /// The columns of a row of premultiplied pixels from the first that is not clear to just past the last; (0, 0) if all are.
    /// </summary>
    public static (int First, int End) InkOf(ReadOnlySpan<uint> row) =>
        row.IndexOfAnyExcept(0u) is >= 0 and var first ? (first, row.LastIndexOfAnyExcept(0u) + 1) : (0, 0);

    public void Dispose()
    {
        shader?.Dispose();
        repeating?.Dispose();
        image.Dispose();
        IsFreed = true;
    }
}
