using System.Runtime.InteropServices;
using SkiaSharp;

namespace Bixie.Engine;

/// <summary>
/// Keeps the smooth samples of images that stay where they are, turned, sized or moved by a fraction of a pixel, so that
/// painting them again, round something that moves in front of them or behind, lays pixels ready made rather than sampling
/// the image once more: a title's hills under its turning rays, a room's furniture round its heroine.
/// </summary>
/// <remarks>
/// What the blitter lays at a pixel depends only on where the pixel is, and a sample laid on clear pixels is the sample
/// itself, so laying a kept sample is laying the one the blitter would sample now, to the byte. A command's samples are kept
/// once it has painted alike for <see cref="StillFrames"/> frames, in a block as large as the picture, shared out in order;
/// when that is full, no more are kept until all that are have gone. Each band samples its own rows the first time it lays them, so no two
/// threads write the same pixels, and nothing is sampled that no band paints.
/// </remarks>
internal sealed unsafe class SampleCache(int width, int height)
{
    /// <summary>How many frames a command paints alike before its samples are kept.</summary>
    private const int StillFrames = 2;

    /// <summary>As many commands as are looked after at once.</summary>
    private const int MostEntries = 512;

    private readonly Dictionary<Key, int> found = new(MostEntries);
    private readonly Entry[] entries = new Entry[MostEntries];
    private readonly Stack<int> free = new(Enumerable.Range(0, MostEntries).Reverse());
    private readonly List<int> gone = new(MostEntries);
    private PixelBlock? block;
    private int used, frame;

    /// <summary>For each command of the frame being painted, the entry whose samples it lays, or -1.</summary>
    private int[] laid = [];

    /// <summary>Looks through a frame before it is painted, on the thread that paints it, for what it may lay ready made.</summary>
    public void Prepare(DrawList list)
    {
        frame++;
        var commands = CollectionsMarshal.AsSpan(list.Commands);
        if (laid.Length < commands.Length)
            laid = new int[Math.Max(commands.Length, 2 * laid.Length)];
        for (var i = 0; i < commands.Length; i++)
            laid[i] = Find(list, commands[i]);

        // What is no longer painted goes; once nothing is kept, the block is shared out from its start again.
        foreach (var (_, index) in found)
        {
            if (entries[index].Seen != frame)
                gone.Add(index);
        }

        foreach (var index in gone)
        {
            found.Remove(entries[index].Key);
            entries[index] = default;
            free.Push(index);
        }

        gone.Clear();
        if (found.Count == 0)
            used = 0;
    }

    /// <summary>
    /// Lays the kept samples of the command at <paramref name="index"/> inside <paramref name="area"/>, which lies in the
    /// band of <paramref name="rows"/>, numbered <paramref name="band"/>; false if none are kept.
    /// </summary>
    public bool TryLay(int index, in DrawCommand command, PixelTarget target, SKRectI area, int band, (int Top, int Bottom) rows)
    {
        if (index >= laid.Length || laid[index] < 0)
            return false;
        ref var entry = ref entries[laid[index]];
        var kept = new PixelTarget(block!.Address + (nint)entry.Start * sizeof(uint), entry.Pixels.Width * sizeof(uint));
        var bit = 1UL << band;
        if ((Volatile.Read(ref entry.Sampled) & bit) == 0)
        {
            var pixels = entry.Pixels;
            var mine = new SKRectI(pixels.Left, Math.Max(pixels.Top, rows.Top), pixels.Right, Math.Min(pixels.Bottom, rows.Bottom));
            for (var y = mine.Top; y < mine.Bottom; y++)
                new Span<uint>((uint*)Row(kept, pixels, y), pixels.Width).Clear();
            ImageBlitter.TryDraw(command, AsOnSurface(kept, pixels), mine);
            Interlocked.Or(ref entry.Sampled, bit);
        }

        var inside = SKRectI.Intersect(area, entry.Pixels);
        if (!inside.IsEmpty)
            ImageBlitter.LayOver(target, AsOnSurface(kept, entry.Pixels), inside);
        return true;
    }

    private static nint Row(PixelTarget kept, SKRectI pixels, int y) => kept.Address + (nint)(y - pixels.Top) * kept.Stride;

    /// <summary>The kept pixels as if they lay where they do on the surface: only those are ever touched.</summary>
    private static PixelTarget AsOnSurface(PixelTarget kept, SKRectI pixels) =>
        new(kept.Address - (nint)pixels.Top * kept.Stride - pixels.Left * sizeof(uint), kept.Stride);

    /// <summary>The entry whose samples the command lays this frame, or -1; notes that it was seen.</summary>
    private int Find(DrawList list, in DrawCommand command)
    {
        if (!ImageBlitter.Samples(list, command) || ImageBlitter.PixelsOf(command) is not { IsEmpty: false } painted)
            return -1;
        var pixels = SKRectI.Intersect(painted, new SKRectI(0, 0, width, height));
        if (pixels.IsEmpty)
            return -1;
        var key = new Key(command.Raster!, command.Source, command.Matrix, command.Tint);
        ref var index = ref CollectionsMarshal.GetValueRefOrAddDefault(found, key, out var exists);
        if (!exists)
        {
            if (free.Count == 0)
            {
                found.Remove(key);
                return -1;
            }

            index = free.Pop();
            entries[index] = new Entry { Key = key, Since = frame, Start = -1 };
        }

        ref var entry = ref entries[index];
        if (entry.Seen == frame)
            return entry.Start >= 0 ? index : -1;
        entry.Seen = frame;
        if (entry.Start < 0 && frame - entry.Since >= StillFrames)
            Keep(ref entry, pixels);
        return entry.Start >= 0 ? index : -1;
    }

    private void Keep(ref Entry entry, SKRectI pixels)
    {
        var size = pixels.Width * pixels.Height;
        block ??= new PixelBlock(width * height);
        if (used + size > block.Length)
            return;
        (entry.Start, entry.Pixels, entry.Sampled) = (used, pixels, 0);
        used += size;
    }

    /// <summary>All that decides a smooth sample's colour at each pixel; the clips only decide which pixels are laid.</summary>
    private readonly record struct Key(Raster Raster, SKRect Source, Matrix3x2 Matrix, SKColor Tint);

    private struct Entry
    {
        public Key Key;

        /// <summary>The frame it was first seen in, and the last.</summary>
        public int Since, Seen;

        /// <summary>Where its samples start in the block, or -1 while none are kept.</summary>
        public int Start;

        /// <summary>The pixels of the surface that it may paint, and so those kept.</summary>
        public SKRectI Pixels;

        /// <summary>A bit for each band whose rows have been sampled.</summary>
        public ulong Sampled;
    }
}
