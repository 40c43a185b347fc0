using SkiaSharp;

namespace Bixie.Engine;

public sealed partial class Painter
{
    private const int Eighths = 8;

    /// <summary>The triangles of a fan round corner 0.</summary>
    private static ReadOnlySpan<ushort> Fan => [0, 1, 2, 0, 2, 3, 0, 3, 4, 0, 4, 5, 0, 5, 6, 0, 6, 7, 0, 7, 8, 0, 8, 9];

    /// <summary>Draws a sprite bent over a mesh.</summary>
    /// <param name="sprite">What covers the mesh.</param>
    /// <param name="points">Where the mesh's corners are.</param>
    /// <param name="fractions">Where each lies in the sprite's frame, from (0, 0) at the bottom left to (1, 1).</param>
    /// <param name="triangles">Three corner numbers for each triangle.</param>
    /// <param name="color">The tint.</param>
    public void DrawTriangles(
        Sprite sprite, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> fractions, ReadOnlySpan<ushort> triangles, Color color)
    {
        if (RasterFor(sprite.Artwork, MeshScale(sprite.Size, points, fractions, triangles)) is not { } raster)
            return;
        var command = new DrawCommand
        {
            Raster = raster,
            Matrix = Matrix3x2.Identity,
            FirstCorner = List.Corners.Count,
            CornerCount = triangles.Length,
        };
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in triangles)
        {
            var (point, inArtwork) = (Vector2.Transform(points[corner], toSurface), sprite.PointAt(fractions[corner]));
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            List.Corners.Add(point.ToSkia());
            List.ImageCorners.Add(raster.ToPixels(inArtwork.X, inArtwork.Y));
        }

        Record(ref command, new SKRect(min.X, min.Y, max.X, max.Y), color);
    }

    /// <summary>How much the mesh enlarges the sprite, on average over its edges.</summary>
    private float MeshScale(
        Vector2 size, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> fractions, ReadOnlySpan<ushort> triangles)
    {
        var (drawn, own) = (0f, 0f);
        for (var i = 1; i < triangles.Length; i++)
        {
            drawn += Vector2.TransformNormal(points[triangles[i]] - points[triangles[i - 1]], toSurface).Length();
            own += ((fractions[triangles[i]] - fractions[triangles[i - 1]]) * size).Length();
        }

        return drawn / own;
    }

    /// <summary>A slice of the sprite from twelve o'clock; a negative share goes anticlockwise.</summary>
    private void DrawSector(Sprite sprite, Rect area, float share, Color color)
    {
        var steps = (int)MathF.Ceiling(Math.Abs(share) * Eighths);
        Span<Vector2> fractions = stackalloc Vector2[steps + 2];
        Span<Vector2> points = stackalloc Vector2[steps + 2];
        (fractions[0], points[0]) = (new(0.5f), area.Center);
        for (var step = 0; step <= steps; step++)
        {
            var (x, y) = MathF.SinCos((step == steps ? share : MathF.CopySign(step, share) / Eighths) * MathF.Tau);
            fractions[step + 1] = new Vector2(0.5f) + new Vector2(x, y) / (2 * Math.Max(Math.Abs(x), Math.Abs(y)));
            points[step + 1] = area.At(fractions[step + 1]);
        }

        DrawTriangles(sprite, points, fractions, Fan[..(3 * steps)], color);
    }
}
