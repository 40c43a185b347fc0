using SkiaSharp;

namespace Bixie.Engine;

/// <summary>A picture made of pixels that can be read and changed. Pixels count from the bottom left.</summary>
public partial class Texture : IAsset<Texture>
{
    private const uint OpaqueBlack = 0xFF000000;

    /// <summary>A transparent picture or, without alpha, a black one.</summary>
    public Texture(int width, int height, bool hasAlpha = true)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height, HasAlpha) = (width, height, hasAlpha);
        Pixels = new(checked(width * height));
        Artwork = new TextureArtwork(this);
        if (!hasAlpha)
            Clear(Color.Black);
    }

    public string Name { get; set; } = "";

    public int Width { get; }

    public int Height { get; }

    public bool HasAlpha { get; }

    public Vector2 Size => new(Width, Height);

    /// <summary>The whole of it, to draw.</summary>
    public Sprite Sprite => field ??= new(this);

    /// <summary>Premultiplied BGRA, top row first.</summary>
    internal PixelBlock Pixels { get; }

    internal TextureArtwork Artwork { get; }

    internal SKImageInfo Format => Raster.Format(Width, Height).WithAlphaType(HasAlpha ? SKAlphaType.Premul : SKAlphaType.Opaque);

    /// <summary>Where the pixels lie. They never move, so Skia may be told.</summary>
    internal nint Address => Pixels.Address;

    /// <summary>The sprite at that path, as pixels at its own size.</summary>
    public static Texture? Find(string path) => Content.Find<Sprite>(path)?.ToTexture();

    /// <summary>Beyond the picture's edge, the nearest pixel answers.</summary>
    public Color GetPixel(int x, int y)
    {
        var pixel = Row(Math.Clamp(y, 0, Height - 1))[Math.Clamp(x, 0, Width - 1)];
        GC.KeepAlive(Pixels);
        var (dimmed, alpha) = (Color.FromRgb(pixel), (pixel >> 24) / (float)byte.MaxValue);
        return alpha == 0 ? Color.Clear : new(dimmed.R / alpha, dimmed.G / alpha, dimmed.B / alpha, alpha);
    }

    public void SetPixel(int x, int y, Color color)
    {
        Row(y)[x] = Pack(color);
        NoteChange();
    }

    public void Clear(Color color = default)
    {
        Pixels.Span.Fill(Pack(color));
        NoteChange();
    }

    public Texture Copy() => Crop(0, 0, Width, Height);

    /// <summary>A new texture holding a block of this one.</summary>
    public Texture Crop(int x, int y, int width, int height)
    {
        var block = new Texture(width, height, HasAlpha) { Name = Name };
        block.CopyFrom(this, x, y);
        return block;
    }

    /// <summary>Fills this texture from another, starting at that one's pixel (x, y), as far as that one reaches.</summary>
    public void CopyFrom(Texture source, int x = 0, int y = 0)
    {
        var (left, right) = (Math.Max(0, -x), Math.Min(Width, source.Width - x));
        for (var row = Math.Max(0, -y); left < right && row < Math.Min(Height, source.Height - y); row++)
            source.Row(row + y)[(left + x)..(right + x)].CopyTo(Row(row)[left..]);
        GC.KeepAlive(source.Pixels);
        NoteRepainted();
    }

    private protected void NoteRepainted()
    {
        if (!HasAlpha)
        {
            foreach (ref var pixel in Pixels.Span)
                pixel |= OpaqueBlack;
        }

        NoteChange();
    }

    private void NoteChange()
    {
        changes++;
        Artwork.NoteChange();
    }

    private Span<uint> Row(int y) => Pixels.Span.Slice((Height - 1 - y) * Width, Width);

    private uint Pack(Color color) =>
        (uint)(color * new Color(color.A, color.A, color.A)).ToSkia() | (HasAlpha ? 0 : OpaqueBlack);
}
