using SkiaSharp;

namespace Bixie.Engine;

/// <summary>
/// Where a frame's picture has to be painted again: a few rectangles of pixels, or all of it. Rectangles that overlap a lot
/// are joined, and so are the closest two when there would be too many, so that it stays cheap to paint and to send.
/// </summary>
internal sealed class Damage
{
    /// <summary>As many as are worth painting and sending one by one.</summary>
    public const int MostAreas = 24;

    /// <summary>Joined, two rectangles may cover this much more than they did apart, as a share of the whole.</summary>
    private const float Waste = 0.25f;

    /// <summary>Past this share of the picture, it is painted whole: it costs little more, and it needs no sorting out.</summary>
    private const float MostOfIt = 0.6f;

    private readonly SKRectI[] areas = new SKRectI[MostAreas + 1];
    private SKRectI picture;

    public bool IsWhole { get; private set; }

    public bool IsEmpty => !IsWhole && Count == 0;

    /// <summary>Empty when the picture is whole.</summary>
    public ReadOnlySpan<SKRectI> Areas => IsWhole ? [] : areas.AsSpan(0, Count);

    /// <summary>Of the picture, from 0 to 1, counting overlaps twice.</summary>
    public float Share => IsWhole ? 1 : Math.Min(1, (float)Covered() / Size(picture));

    private int Count { get; set; }

    /// <summary>Starts afresh, with nothing to paint, on a picture of this size.</summary>
    public void Clear(int width, int height)
    {
        (picture, IsWhole, Count) = (new(0, 0, width, height), false, 0);
    }

    public void AddAll() => IsWhole = true;

    /// <summary>Adds an area, in pixels, which may lie partly outside the picture.</summary>
    public void Add(SKRect area)
    {
        if (IsWhole)
            return;
        var added = SKRectI.Intersect(SKRectI.Ceiling(area, outwards: true), picture);
        if (added.IsEmpty)
            return;
        for (var i = 0; i < Count; i++)
        {
            if (!ShouldJoin(areas[i], added))
                continue;
            // The larger one may now overlap others: it is added again, from the start.
            added = SKRectI.Union(areas[i], added);
            areas[i] = areas[--Count];
            i = -1;
        }

        areas[Count++] = added;
        if (Count > MostAreas)
            JoinClosest();
        if (Covered() > MostOfIt * Size(picture))
            IsWhole = true;
    }

    private static long Size(SKRectI area) => (long)area.Width * area.Height;

    private static long Overlap(SKRectI a, SKRectI b) =>
        SKRectI.Intersect(a, b) is var both && both.IsEmpty ? 0 : Size(both);

    /// <summary>What joining two would paint that neither covers.</summary>
    private static long WasteOf(SKRectI a, SKRectI b) => Size(SKRectI.Union(a, b)) - Size(a) - Size(b) + Overlap(a, b);

    private static bool ShouldJoin(SKRectI a, SKRectI b) =>
        Overlap(a, b) > 0 || a.Contains(b) || b.Contains(a)
            ? WasteOf(a, b) <= Waste * Size(SKRectI.Union(a, b))
            : WasteOf(a, b) == 0;

    private void JoinClosest()
    {
        var (first, second, least) = (0, 1, long.MaxValue);
        for (var i = 0; i < Count; i++)
        {
            for (var j = i + 1; j < Count; j++)
            {
                if (WasteOf(areas[i], areas[j]) is var waste && waste < least)
                    (first, second, least) = (i, j, waste);
            }
        }

        var joined = SKRectI.Union(areas[first], areas[second]);
        areas[second] = areas[--Count];
        areas[first] = areas[--Count];
        Add(joined);
    }

    /// <summary>An upper bound on the pixels covered: overlaps are counted twice.</summary>
    private long Covered()
    {
        var sum = 0L;
        for (var i = 0; i < Count; i++)
            sum += Size(areas[i]);
        return sum;
    }
}
