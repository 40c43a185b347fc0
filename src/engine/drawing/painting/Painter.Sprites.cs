using SkiaSharp;

namespace Bixie.Engine;

public sealed partial class Painter
{
    /// <summary>Below this scale nothing is left to see.</summary>
    private const float SmallestScale = 1e-3f;

    /// <summary>How many pixels an image may be off its true size and still be laid on the surface's own.</summary>
    private const float SnapTolerance = 1.01f;

    /// <summary>Stretches the sprite's frame over an area. A negative width or height mirrors it.</summary>
    public void DrawSprite(Sprite sprite, Rect area, Color color) =>
        DrawArtwork(sprite.Artwork, sprite.Extent, SkiaGeometry.Mapping(sprite.Frame, area), color, IsAtRest);

    /// <summary>Draws through a matrix from the sprite's pixels, counted from its pivot with y up.</summary>
    public void DrawSprite(Sprite sprite, in Matrix3x2 placement, Color color) =>
        DrawArtwork(sprite.Artwork, sprite.Extent, FromPivot(sprite) * placement, color, maySnap: false);

    /// <summary>Draws a text in an area, by its alignment, at <paramref name="scale"/> units for each of its pixels.</summary>
    public void DrawText(TextLayout text, Rect area, Color color, float scale = 1)
    {
        var size = text.Size * scale;
        var corner = area.Min + (area.Size - size) * text.Style.Anchor;
        var placement = new Matrix3x2(scale, 0, 0, -scale, corner.X, corner.Y + size.Y);
        DrawArtwork(text.Artwork, SkiaGeometry.Everywhere, placement, color, IsAtRest);
    }

    private static Matrix3x2 FromPivot(Sprite sprite) => new(1, 0, 0, -1, -sprite.Origin.X, sprite.Origin.Y);

    private void DrawArtwork(Artwork artwork, SKRect part, in Matrix3x2 placement, Color color, bool maySnap)
    {
        var matrix = placement * toSurface;
        if (color.A <= 0)
            return;
        if (artwork is VectorArtwork { IsDrawnAsShapes: true } vector)
            DrawShapes(vector, matrix, color);
        else if (RasterFor(artwork, matrix.LargestScale()) is { } raster)
            DrawPart(raster, part, matrix, color, maySnap);
    }

    private void DrawShapes(VectorArtwork artwork, in Matrix3x2 artworkToSurface, Color color)
    {
        if (!IsVisible(artworkToSurface.LargestScale()))
            return;
        var tinting = new Tinting((color * tint).ToSkia(), Blend, Silhouette);
        var command = new DrawCommand { Shapes = artwork.ShapesIn(tinting), Source = artwork.Visible, Matrix = artworkToSurface };
        Record(ref command, artworkToSurface.BoundsOf(command.Source), color);
    }

    private static bool IsVisible(float scale) => scale > SmallestScale && float.IsFinite(scale);

    private Raster? RasterFor(Artwork artwork, float scale) =>
        IsVisible(scale) ? artwork.RasterFor(new(scale, designScale, canWait)) : null;

    private void DrawPart(Raster raster, SKRect part, in Matrix3x2 artworkToSurface, Color color, bool maySnap)
    {
        var (from, to) = (raster.ToPixels(part.Left, part.Top), raster.ToPixels(part.Right, part.Bottom));
        var source = SKRect.Intersect(new SKRect(from.X, from.Y, to.X, to.Y), raster.Pixels);
        if (source.Width <= 0 || source.Height <= 0)
            return;

        var command = new DrawCommand { Raster = raster, Source = source, Matrix = raster.ToArtwork * artworkToSurface };
        var isUpright = command.Matrix.IsUpright();
        command.SmoothsEdges = raster.HasHardEdge && !isUpright;
        command.Sampling = maySnap && isUpright && TrySnap(ref command.Matrix, raster.Pixels.Size) ? Raster.PixelForPixel
            : raster.IsOnlyScale && command.Matrix.LargestScale() < 0.5f ? Raster.Shrunk
            : Raster.Smooth;
        Record(ref command, command.Matrix.BoundsOf(source), color);
    }

    private static bool TrySnap(ref Matrix3x2 matrix, SKSize size)
    {
        if (Math.Abs(Math.Abs(matrix.M11) - 1) * size.Width > SnapTolerance
            || Math.Abs(Math.Abs(matrix.M22) - 1) * size.Height > SnapTolerance)
        {
            return false;
        }

        // Half pixels are common, and neighbours must all round them the same way.
        var corner = Vector2.Round(matrix.Translation + new Vector2(0.01f));
        matrix = new(MathF.CopySign(1, matrix.M11), 0, 0, MathF.CopySign(1, matrix.M22), corner.X, corner.Y);
        return true;
    }
}
