using SkiaSharp;

namespace Bixie.Engine;

/// <summary>
/// Triangles cut from an image, as a sprite bent over a mesh is drawn: each triangle is the image through the one matrix that
/// takes its three corners to theirs in the image, sampled smoothly, and painted only at the pixels whose centres it holds.
/// </summary>
/// <remarks>
/// Corners are put on a grid of 256ths of a pixel, and each edge is worked out in whole numbers, so that an edge two triangles
/// share is the same line for both, to the bit: a centre on it goes to one of them, by which way the edge runs, never to both
/// or neither. A mesh then shows no seam and no doubled pixel, and each pixel depends only on where it is.
/// </remarks>
internal static unsafe partial class ImageBlitter
{
    private const int Grid = 256;

    /// <summary>Corners farther out than this, in pixels, are left to Skia: their products would not fit in 64 bits.</summary>
    private const float Reach = 1 << 20;

    /// <summary>Whether the command is triangles that this draws, wherever they are.</summary>
    private static bool CanDrawTriangles(DrawList list, in DrawCommand command)
    {
        if (!IsPlainImage(command) || command.CornerCount == 0 || command.CornerCount % 3 != 0 || !command.Matrix.IsIdentity)
        {
            return false;
        }

        foreach (var corner in list.CornersOf(command))
        {
            if (!(MathF.Abs(corner.X) < Reach && MathF.Abs(corner.Y) < Reach))
                return false;
        }

        return true;
    }

    private static bool TryDrawTriangles(DrawList list, in DrawCommand command, PixelTarget target, SKRectI area, bool vectors)
    {
        if (!CanDrawTriangles(list, command))
            return false;
        var corners = list.CornersOf(command);
        var inImage = list.ImageCornersOf(command);
        for (var i = 0; i < corners.Length; i += 3)
            DrawTriangle(command.Raster!, command.Tint, corners.Slice(i, 3), inImage.Slice(i, 3), target, area, vectors);

        return true;
    }

    private static void DrawTriangle(
        Raster raster, SKColor tint, ReadOnlySpan<SKPoint> at, ReadOnlySpan<SKPoint> from, PixelTarget target, SKRectI area,
        bool vectors)
    {
        var (a, b, c) = (Snap(at[0]), Snap(at[1]), Snap(at[2]));
        // A mesh is played in every band and area it touches, but most of its triangles lie outside any one of them.
        var top = Math.Max(area.Top, (int)(Math.Min(a.Y, Math.Min(b.Y, c.Y)) / Grid) - 1);
        var bottom = Math.Min(area.Bottom, (int)(Math.Max(a.Y, Math.Max(b.Y, c.Y)) / Grid) + 1);
        var leftmost = (int)(Math.Min(a.X, Math.Min(b.X, c.X)) / Grid) - 1;
        var rightmost = (int)(Math.Max(a.X, Math.Max(b.X, c.X)) / Grid) + 1;
        if (top >= bottom || rightmost < area.Left || leftmost >= area.Right)
            return;
        var turn = Cross(b.X - a.X, b.Y - a.Y, c.X - a.X, c.Y - a.Y);
        if (turn == 0 || !IntoImage(at, from, out var inverse))
            return;
        // Edges that run one way round, so that the inside is on the same side of each.
        if (turn < 0)
            (b, c) = (c, b);

        var blit = new Blit(raster, inverse, SkiaGeometry.Everywhere, tint, copies: false);
        for (var y = top; y < bottom; y++)
        {
            var (left, right) = (area.Left, area.Right);
            var centre = (long)y * Grid + Grid / 2;
            KeepInside(a, b, centre, ref left, ref right);
            KeepInside(b, c, centre, ref left, ref right);
            KeepInside(c, a, centre, ref left, ref right);
            if (left < right)
                blit.DrawRow((uint*)(target.Address + (nint)y * target.Stride), y, left, right, vectors);
        }
    }

    private static (long X, long Y) Snap(SKPoint point) =>
        ((long)MathF.Round(point.X * Grid), (long)MathF.Round(point.Y * Grid));

    private static long Cross(long ax, long ay, long bx, long by) => ax * by - ay * bx;

    /// <summary>
    /// Narrows the pixels from <paramref name="left"/> to before <paramref name="right"/> in the row whose centres lie at
    /// <paramref name="centre"/> to those on the inside of the edge from <paramref name="p"/> to <paramref name="q"/>.
    /// </summary>
    private static void KeepInside((long X, long Y) p, (long X, long Y) q, long centre, ref int left, ref int right)
    {
        var (dx, dy) = (q.X - p.X, q.Y - p.Y);
        // A centre right on the edge is inside for an edge that runs down, or left along a row: of two triangles that share
        // it, each runs it the other way, and so exactly one takes it.
        var least = dy > 0 || (dy == 0 && dx < 0) ? 0 : 1;
        // Along the row, how far inside a centre is: at pixel x, reach - dy * Grid * x.
        var reach = dx * (centre - p.Y) - dy * (Grid / 2 - p.X);
        if (dy == 0)
        {
            if (reach < least)
                (left, right) = (0, 0);
            return;
        }

        var step = dy * Grid;
        if (dy > 0)
            right = (int)Math.Clamp(FloorDivide(reach - least, step) + 1, int.MinValue, right);
        else
            left = (int)Math.Clamp(-FloorDivide(least - reach, step), left, int.MaxValue);
    }

    /// <summary>Rounded down, for a divisor of either sign.</summary>
    private static long FloorDivide(long value, long by)
    {
        var quotient = Math.DivRem(value, by, out var remainder);
        return remainder != 0 && (remainder < 0) != (by < 0) ? quotient - 1 : quotient;
    }

    /// <summary>The matrix that takes each of the triangle's corners on the surface to its corner in the image.</summary>
    private static bool IntoImage(ReadOnlySpan<SKPoint> at, ReadOnlySpan<SKPoint> from, out Matrix3x2 inverse)
    {
        var (d1x, d1y, d2x, d2y) = ((double)at[1].X - at[0].X, (double)at[1].Y - at[0].Y, (double)at[2].X - at[0].X,
            (double)at[2].Y - at[0].Y);
        var (e1x, e1y, e2x, e2y) = ((double)from[1].X - from[0].X, (double)from[1].Y - from[0].Y,
            (double)from[2].X - from[0].X, (double)from[2].Y - from[0].Y);
        var det = d1x * d2y - d1y * d2x;
        var (ux, uy) = ((e1x * d2y - e2x * d1y) / det, (e2x * d1x - e1x * d2x) / det);
        var (vx, vy) = ((e1y * d2y - e2y * d1y) / det, (e2y * d1x - e1y * d2x) / det);
        inverse = new Matrix3x2(
            (float)ux, (float)vx, (float)uy, (float)vy,
            (float)(from[0].X - ux * at[0].X - uy * at[0].Y), (float)(from[0].Y - vx * at[0].X - vy * at[0].Y));
        return IsFinite(inverse);
    }
}
