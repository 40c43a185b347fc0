using SkiaSharp;

namespace Bixie.Engine;

/// <summary>Where a sprite's or a text's pixels come from. Its coordinates are design pixels, with y down.</summary>
internal abstract class Artwork
{
    /// <summary>The whole of it, for a sprite that asks for no particular part.</summary>
    public abstract SKRect Frame { get; }

    /// <summary>The pixels to draw it with this time; null when there is nothing to see.</summary>
    public abstract Raster? RasterFor(in RasterRequest request);

    public abstract float AlphaAt(SKPoint point);

    /// <summary>Does the slow work ahead of the first drawing. Safe on any thread.</summary>
    public virtual void Prepare() { }

    /// <summary>Frees what <see cref="Prepare"/> made, for art that will not be drawn for a while. Drawing makes it again.</summary>
    public virtual void LetGoOfPixels() { }
}
