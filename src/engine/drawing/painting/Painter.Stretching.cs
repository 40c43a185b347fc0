/*
 * Draws one sprite over an area in three ways: with borders kept at their own size, repeated as
 * tiles, or revealed in part. The sliced and tiled paths fetch one raster and hand it to a shared
 * helper piece by piece, each piece pairing a rectangle of artwork, whose y runs down, with a
 * place whose y runs up. Partial fills map the whole sprite and cut down what is shown, or go
 * through a triangle fan for clockwise shares. All rely on the transform and clip of the current
 * turn.
 */
using SkiaSharp;

namespace Bixie.Engine;

public sealed partial class Painter
{
    /// <summary>
    /// Stretches the middle of a sprite over an area, and keeps its borders at <paramref name="scale"/> units a pixel.
    /// </summary>
    public void DrawSliced(Sprite sprite, Rect area, Color color, float scale = 1)
    {
        var (frame, borders) = (sprite.Frame, sprite.Borders);
        if (borders.IsEmpty)
        {
            DrawSprite(sprite, area, color);
            return;
        }

        if (RasterFor(sprite.Artwork, scale * toSurface.LargestScale()) is not { } raster)
            return;
        var across = BorderScale(area.Width, borders.Left + borders.Right, scale);
        var down = BorderScale(area.Height, borders.Top + borders.Bottom, scale);
        // Four cuts bound three columns. The vertical cuts start at the frame's bottom, so that
        // row 0 is the lowest row in both spaces.
        ReadOnlySpan<float> fromX = [frame.Left, frame.Left + borders.Left, frame.Right - borders.Right, frame.Right];
        ReadOnlySpan<float> fromY = [frame.Bottom, frame.Bottom - borders.Bottom, frame.Top + borders.Top, frame.Top];
        ReadOnlySpan<float> x = [area.X, area.X + borders.Left * across, area.Max.X - borders.Right * across, area.Max.X];
        ReadOnlySpan<float> y = [area.Y, area.Y + borders.Bottom * down, area.Max.Y - borders.Top * down, area.Max.Y];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var slice = new SKRect(fromX[column], fromY[row + 1], fromX[column + 1], fromY[row]);
                DrawPiece(raster, sprite, slice, new(x[column], y[row], x[column + 1] - x[column], y[row + 1] - y[row]), color);
            }
        }
    }

    /// <summary>Repeats a sprite over an area from its bottom left, at <paramref name="scale"/> units a pixel.</summary>
    public void DrawTiled(Sprite sprite, Rect area, Color color, float scale = 1)
    {
        var (frame, tile) = (sprite.Frame, sprite.Size * scale);
        var raster = RasterFor(sprite.Artwork, scale * toSurface.LargestScale());
        if (raster is null || !Matrix3x2.Invert(toSurface, out var fromSurface))
            return;
        // Top is the smaller y here, so it is the lower edge in the painter's coordinates.
        var seen = SKRect.Intersect(fromSurface.BoundsOf(Visible), area.ToSkia());
        var first = (new Vector2(seen.Left, seen.Top) - area.Min) / tile;
        var last = (new Vector2(seen.Right, seen.Bottom) - area.Min) / tile;
        // Only tiles in sight are visited: with tiles 16 wide and 40 to 100 visible, the fractions
        // 2.5 and 6.25 give columns 2 to 6. Rectangles that don't meet intersect to an empty one
        // at the origin, whose fractions could still start a row, hence the test.
        for (var row = (int)first.Y; row < last.Y && !seen.IsEmpty; row++)
        {
            for (var column = (int)first.X; column < last.X; column++)
            {
                var place = new Rect(area.X + column * tile.X, area.Y + row * tile.Y, tile.X, tile.Y).Intersect(area);
                // Tiles grow from the bottom left, so the area cuts them only at the top and
                // right.
                var part = frame with { Top = frame.Bottom - place.Height / scale, Right = frame.Left + place.Width / scale };
                DrawPiece(raster, null, part, place, color);
            }
        }
    }

    /// <summary>Draws a share of a sprite that is stretched over an area: a gauge, or a word being written.</summary>
    public void DrawFilled(Sprite sprite, Rect area, FillDirection direction, float amount, Color color)
    {
        if (amount <= 0)
            return;
        if (amount < 1 && direction is FillDirection.Clockwise or FillDirection.Anticlockwise)
        {
            DrawSector(sprite, area, direction == FillDirection.Clockwise ? amount : -amount, color);
            return;
        }

        var (part, grown, shrunk) = (sprite.Extent, sprite.PointAt(new(amount)), sprite.PointAt(new(1 - amount)));
        // At 0.25, Left keeps what lies from 0.75 of the width to the right edge.
        part = amount >= 1 ? part : direction switch
        {
            FillDirection.Right => part with { Right = grown.X },
            FillDirection.Left => part with { Left = shrunk.X },
            FillDirection.Up => part with { Top = grown.Y },
            _ => part with { Bottom = shrunk.Y },
        };
        // Mapping the full frame keeps the art in place as the share changes.
        DrawArtwork(sprite.Artwork, part, SkiaGeometry.Mapping(sprite.Frame, area), color, IsAtRest);
    }

    /// <summary>Borders give way when there is no room for both.</summary>
    private static float BorderScale(float length, float borders, float scale) =>
        MathF.CopySign(borders > 0 ? Math.Min(scale, Math.Abs(length) / borders) : scale, length);

    /// <summary>
    /// Lays a part of a raster over a place. Where it lies on the rim of <paramref name="whole"/>, it keeps its soft edge.
    /// </summary>
    private void DrawPiece(Raster raster, Sprite? whole, SKRect part, Rect place, Color color)
    {
        if (part.Width <= 0 || part.Height <= 0 || place.Width == 0 || place.Height == 0)
            return;
        // Built before the part is widened, so the soft edge spills outside the place instead of
        // being squeezed into it.
        var matrix = SkiaGeometry.Mapping(part, place) * toSurface;
        if (whole is { Frame: var frame, Extent: var extent })
        {
            part = new SKRect(
                part.Left == frame.Left ? extent.Left : part.Left,
                part.Top == frame.Top ? extent.Top : part.Top,
                part.Right == frame.Right ? extent.Right : part.Right,
                part.Bottom == frame.Bottom ? extent.Bottom : part.Bottom);
        }

        DrawPart(raster, part, matrix, color, maySnap: false);
    }
}
