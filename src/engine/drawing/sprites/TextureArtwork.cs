using SkiaSharp;

namespace Bixie.Engine;

/// <summary>
/// Draws a texture from a snapshot of its pixels, which is taken again after they change. A plain texture changes only
/// between frames, so its snapshot is its own pixels; a render texture may be drawn into while drawn, and is copied.
/// </summary>
internal sealed class TextureArtwork(Texture texture) : Artwork
{
    private Raster? snapshot;

    public override SKRect Frame => SKRect.Create(texture.Width, texture.Height);

    public override Raster RasterFor(in RasterRequest request) =>
        snapshot ??= new(Snapshot(), Frame, 1) { HasHardEdge = true, IsOnlyScale = true };

    public override float AlphaAt(SKPoint point) => texture.GetPixel((int)point.X, texture.Height - 1 - (int)point.Y).A;

    // The image holds on to the pixels, which outlive the texture if they have to.
    private SKImage Snapshot()
    {
        return texture is RenderTexture
            ? SKImage.FromPixelCopy(texture.Format, texture.Address)
            : SKImage.FromPixels(texture.Format, texture.Pixels.Memory, texture.Format.RowBytes);
    }

    public void NoteChange()
    {
        if (snapshot is not null)
            RasterCache.Retire(snapshot);
        snapshot = null;
    }
}
