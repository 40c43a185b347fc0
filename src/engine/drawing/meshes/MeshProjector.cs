using System.Runtime.InteropServices;
using SkiaSharp;

namespace Bixie.Engine;

/// <summary>
/// Turns triangles in space into flat ones that a canvas can draw: cut to the camera's view, far before near, and small
/// enough for a texture to be stretched evenly over each.
/// </summary>
internal sealed class MeshProjector
{
    /// <summary>How many pixels a texture may stray from where true perspective would put it.</summary>
    private const float Tolerance = 0.75f;

    private const int MostSplits = 20;
    private const int Bounds = 6;

    private readonly List<(float Distance, int First)> order = [];
    private readonly Vector4[] facing = new Vector4[Bounds];
    private readonly float[] offsets = new float[Bounds];
    private bool splits;

    /// <summary>The mesh's points, for the caller to fill.</summary>
    public List<MeshCorner> Points { get; } = [];

    /// <summary>The result: three corners for each flat triangle.</summary>
    public List<MeshCorner> Flat { get; } = [];

    /// <summary>Keeps what lies within some pixels and between two distances.</summary>
    public void LimitTo(SKRect pixels, float near, float far)
    {
        (facing[0], facing[1], offsets[0], offsets[1]) = (Vector4.UnitZ, -Vector4.UnitZ, -near, far);
        (facing[2], facing[3]) = (new(1, 0, 0, -pixels.Left), new(-1, 0, 0, pixels.Right));
        (facing[4], facing[5]) = (new(0, 1, 0, -pixels.Top), new(0, -1, 0, pixels.Bottom));
    }

    /// <param name="triangles">Numbers of <see cref="Points"/>.</param>
    /// <param name="front">1 keeps what is clockwise on the surface, −1 what is not, and 0 both.</param>
    /// <param name="isTextured">Plain triangles need no splitting.</param>
    public void Project(ReadOnlySpan<int> triangles, int front, bool isTextured)
    {
        splits = isTextured;
        Flat.Clear();
        order.Clear();
        for (var first = 0; first + 2 < triangles.Length; first += 3)
        {
            var (a, b, c) = (Points[triangles[first]].Seen, Points[triangles[first + 1]].Seen, Points[triangles[first + 2]].Seen);
            if (Winding(a, b, c) * front >= 0)
                order.Add((a.Z + b.Z + c.Z, first));
        }

        order.Sort(static (a, b) => (-a.Distance, a.First).CompareTo((-b.Distance, b.First)));
        foreach (var (_, first) in order)
            Cut(Points[triangles[first]], Points[triangles[first + 1]], Points[triangles[first + 2]]);
    }

    /// <summary>Lays the texture over a part of the surface. The corners' own places in it count as shifts from there.</summary>
    public void PlaceTextureOn(Rect pixels)
    {
        foreach (ref var corner in CollectionsMarshal.AsSpan(Flat))
        {
            var fromBottomLeft = new Vector2(corner.Pixel.X - pixels.X, pixels.Max.Y - corner.Pixel.Y);
            corner = corner with { InTexture = corner.InTexture + fromBottomLeft / pixels.Size };
        }
    }

    // Worked out before the division by w, so that it holds for corners behind the camera too.
    private static double Winding(Vector4 a, Vector4 b, Vector4 c) =>
        a.X * ((double)b.Y * c.W - (double)b.W * c.Y) - a.Y * ((double)b.X * c.W - (double)b.W * c.X)
        + a.W * ((double)b.X * c.Y - (double)b.Y * c.X);

    /// <summary>How far the middle of an edge in space is drawn from the middle of that edge on the surface.</summary>
    private static float Stray(in MeshCorner a, in MeshCorner b) =>
        Vector2.Distance(a.Pixel, b.Pixel) * Math.Abs(a.Seen.W - b.Seen.W) / (2 * (a.Seen.W + b.Seen.W));

    private void Cut(in MeshCorner a, in MeshCorner b, in MeshCorner c)
    {
        // Each bound adds a corner at most, but rounding can dent a sliver into giving more.
        const int Room = 3 + 2 * Bounds;
        Span<MeshCorner> outline = stackalloc MeshCorner[Room];
        Span<MeshCorner> kept = stackalloc MeshCorner[Room];
        (outline[0], outline[1], outline[2]) = (a, b, c);
        var count = 3;
        for (var bound = 0; bound < Bounds; bound++)
        {
            count = KeepInside(bound, outline[..count], kept);
            kept[..count].CopyTo(outline);
        }

        for (var i = 2; i < count; i++)
            Split(outline[0], outline[i - 1], outline[i], splits ? MostSplits : 0);
    }

    private int KeepInside(int bound, ReadOnlySpan<MeshCorner> outline, Span<MeshCorner> kept)
    {
        var count = 0;
        for (var i = 0; i < outline.Length && count + 2 <= kept.Length; i++)
        {
            var (from, to) = (outline[i], outline[(i + 1) % outline.Length]);
            var here = Vector4.Dot(from.Seen, facing[bound]) + offsets[bound];
            var there = Vector4.Dot(to.Seen, facing[bound]) + offsets[bound];
            if (here >= 0)
                kept[count++] = from;

            // Always from the inside out, so that the triangles on both sides of an edge get the very same point.
            if (here >= 0 && there < 0)
                kept[count++] = MeshCorner.Lerp(from, to, here / (here - there));
            else if (here < 0 && there >= 0)
                kept[count++] = MeshCorner.Lerp(to, from, there / (there - here));
        }

        return count;
    }

    // Whether an edge is halved depends on that edge alone, so neighbours agree and no crack opens between them.
    private void Split(MeshCorner a, MeshCorner b, MeshCorner c, int splitsLeft)
    {
        var (ab, bc, ca) = splitsLeft > 0 ? (Stray(a, b), Stray(b, c), Stray(c, a)) : default;
        if (!(Math.Max(ab, Math.Max(bc, ca)) > Tolerance))
        {
            Flat.AddRange(a, b, c);
            return;
        }

        if (ab < bc || ab < ca)
            (a, b, c) = bc >= ca ? (b, c, a) : (c, a, b);
        var middle = MeshCorner.Lerp(a, b, 0.5f);
        Split(a, middle, c, splitsLeft - 1);
        Split(middle, b, c, splitsLeft - 1);
    }
}
