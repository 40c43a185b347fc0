using SkiaSharp;

namespace Bixie.Engine;

/// <summary>Draws a texture from a snapshot of its pixels, which is taken again after they change.</summary>
internal sealed class TextureArtwork(Texture texture) : Artwork
{
    private Raster? snapshot;

    public override SKRect Frame => SKRect.Create(texture.Width, texture.Height);

    public override Raster RasterFor(in RasterRequest request) => snapshot ??=
        new(SKImage.FromPixelCopy(texture.Format, texture.Address), Frame, 1) { HasHardEdge = true, IsOnlyScale = true };

    public override float AlphaAt(SKPoint point) => texture.GetPixel((int)point.X, texture.Height - 1 - (int)point.Y).A;

    public void NoteChange()
    {
        if (snapshot is not null)
            RasterCache.Retire(snapshot);
        snapshot = null;
    }
}
