namespace Bixie.Engine;

/// <summary>
/// Drops the rasters that are no longer drawn. It holds artworks weakly, so that the pixels of released content go with it.
/// </summary>
internal static class RasterCache
{
    private const int FramesBetweenSweeps = 60;
    private const int StaleAfterFrames = 600;

    /// <summary>What rasters may take on a surface of the design size before idle ones have to go.</summary>
    private const long BudgetBytes = 48 << 20;

    private static readonly List<WeakReference<VectorArtwork>> Artworks = [];
    private static readonly List<(Raster Raster, VectorArtwork Artwork)> Idle = [];
    private static readonly List<IDisposable> Dropped = [];

    /// <summary>Counts drawn frames.</summary>
    public static int Frame { get; private set; }

    public static void Watch(VectorArtwork artwork)
    {
        lock (Artworks)
            Artworks.Add(new(artwork));
    }

    /// <summary>The pixels go at the end of the frame, whose drawing may still need them.</summary>
    public static void Retire(IDisposable pixels) => Dropped.Add(pixels);

    public static void EndFrame(float designScale)
    {
        if (++Frame % FramesBetweenSweeps == 0)
            Sweep((long)(BudgetBytes * Math.Max(1, designScale * designScale)));
    }

    public static void FreeRetired()
    {
        foreach (var pixels in Dropped)
            pixels.Dispose();
        Dropped.Clear();
    }

    /// <summary>
    /// Drops every idle raster, a sweep with no budget at all, and frees their pixels at once: no drawing can still need pixels
    /// that have not been drawn for a second, and whatever comes next, such as the art of a loading scene, is being made now.
    /// </summary>
    public static void DropIdle()
    {
        var retiredBefore = Dropped.Count;
        Sweep(budget: 0);
        foreach (var pixels in Dropped[retiredBefore..])
            pixels.Dispose();
        Dropped.RemoveRange(retiredBefore, Dropped.Count - retiredBefore);
    }

    private static void Sweep(long budget)
    {
        var bytes = TakeStock();
        Idle.Sort(static (a, b) => a.Raster.LastDrawn.CompareTo(b.Raster.LastDrawn));
        foreach (var (raster, artwork) in Idle)
        {
            var isSpare = artwork.IsFleeting || artwork.Rasters.Length > 1;
            if (bytes > budget || (isSpare && Frame - raster.LastDrawn > StaleAfterFrames))
            {
                bytes -= raster.Bytes;
                artwork.Drop(raster);
            }
        }

        Idle.Clear();
    }

    /// <summary>Lists the idle rasters, those not drawn for a second, and returns the size of them all.</summary>
    private static long TakeStock()
    {
        long bytes = 0;
        lock (Artworks)
        {
            Artworks.RemoveAll(static weak => !weak.TryGetTarget(out _));
            foreach (var weak in Artworks)
            {
                foreach (var raster in weak.TryGetTarget(out var artwork) ? artwork.Rasters : [])
                {
                    bytes += raster.Bytes;
                    if (Frame - raster.LastDrawn > FramesBetweenSweeps)
                        Idle.Add((raster, artwork!));
                }
            }
        }

        return bytes;
    }
}
