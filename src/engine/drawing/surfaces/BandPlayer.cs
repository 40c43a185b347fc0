using System.Runtime.InteropServices;
using SkiaSharp;

namespace Bixie.Engine;

/// <summary>
/// Plays a recorded frame into a block of memory, cut into bands of rows that several threads share out, and each band into
/// tiles: all of them, or only some areas, where the rest keep their pixels.
/// </summary>
/// <remarks>
/// What Skia draws is always painted clipped to a whole tile. Where a canvas is clipped decides a shade here and there (an
/// edge cut at the clip is stepped from the cut; a scaled image's row from where its run starts), so a tile painted again
/// comes out as it would in a whole frame, and as it did before, pixel for pixel. What the blitter draws depends only on
/// where each pixel is, so an area that only it paints is painted just as it is, however it cuts across the tiles.
/// <para>No two threads ever touch one band: a band is handed out once a frame, to one thread, with its own canvas, paint and
/// pixels. A hand-out is a number that holds both how many bands are due and the next to take, so that a helper that comes
/// late, after the frame it was woken for is over, takes nothing of it and finds the next frame's bands only once they are
/// all set out. A frame ends when every band due has been painted, and nothing is let go before then.</para>
/// </remarks>
internal sealed class BandPlayer : IThreadPoolWorkItem, IDisposable
{
    private const int MostThreads = 8;
    private const int BandsPerThread = 4;
    private const int FewestRows = 24;

    /// <summary>Narrow enough that a small change paints little; wide enough that a whole frame adds few calls.</summary>
    private const int TileWidth = 256;

    /// <summary>Fewer pixels to paint than this are not worth waking another thread for.</summary>
    private const int PixelsPerThread = 128 * 1024;

    private static readonly int Threads = Math.Min(Environment.ProcessorCount, MostThreads);

    private readonly Band[] bands;
    private readonly int[] due;
    private readonly CountdownEvent unfinished = new(0);
    private readonly PixelTarget memory;

    /// <summary>Premultiplied, as the pixels hold it.</summary>
    private readonly uint? background;
    private readonly int width, height;

    /// <summary>The bounds of the frame's commands that Skia draws, which keep a change that they touch to whole tiles.</summary>
    private readonly List<SKRect> leftToSkia = [];
    private int columns = 1, tileWidth;
    private DrawList? list;

    /// <summary>Where each area of the frame being painted starts; none to paint all that it draws.</summary>
    private Backdrop? backdrop;

    /// <summary>How many bands are due, above, and how many have been taken, below.</summary>
    private long handout;

    private int helpersCalled;

    /// <summary>
    /// With a <paramref name="background"/>, whatever is painted starts from that colour.
    /// </summary>
    public BandPlayer(nint pixels, int width, int height, int stride, SKColor? background = null)
    {
        (memory, this.width, this.height) = (new(pixels, stride), width, height);
        this.background = background is { } color ? (uint)SKPMColor.PreMultiply(color) : null;
        tileWidth = width;
        bands = new Band[Math.Clamp(height / FewestRows, 1, Threads * BandsPerThread)];
        due = new int[bands.Length];
        for (var i = 0; i < bands.Length; i++)
        {
            var surface = SKSurface.Create(Raster.Format(width, height), pixels, stride);
            var player = new CanvasPlayer(memory: memory);
            bands[i] = new Band(surface, player, height * i / bands.Length, height * (i + 1) / bands.Length);
        }
    }

    /// <summary>
    /// Whether bands are cut into tiles: a small change then paints little, but each tile costs a call for every command
    /// that touches it. It changes only as a whole frame is painted, which gives every pixel from the same tiles.
    /// </summary>
    public bool IsTiled => columns > 1;

    /// <summary>
    /// Paints the whole frame, cut into tiles or not from now on; with a <paramref name="backdrop"/> surveyed for it, not
    /// what opaque paint covers later in the frame.
    /// </summary>
    public void Play(DrawList frame, Backdrop? backdrop, bool tiled = false)
    {
        columns = tiled ? Math.Clamp((width + TileWidth - 1) / TileWidth, 1, 64) : 1;
        tileWidth = columns > 1 ? TileWidth : width;
        var all = columns == 64 ? ulong.MaxValue : (1UL << columns) - 1;
        for (var i = 0; i < bands.Length; i++)
        {
            (bands[i].Tiles, bands[i].PieceCount) = (all, 0);
            due[i] = i;
        }

        Play(frame, backdrop, bands.Length, (long)width * height);
    }

    /// <summary>
    /// Paints only the areas, in pixels, or the whole tiles across those parts of them that something Skia draws touches; the
    /// rest stay as they were. What opaque paint covers later in the frame, as <paramref name="backdrop"/> found, is not painted.
    /// </summary>
    public void Play(DrawList frame, Backdrop backdrop, ReadOnlySpan<SKRectI> areas)
    {
        FindWhatSkiaDraws(frame);
        foreach (var band in bands)
            (band.Tiles, band.PieceCount) = (0, 0);
        foreach (var area in areas)
        {
            if (area.Width <= 0 || area.Height <= 0)
                continue;
            for (var i = BandAt(Math.Max(0, area.Top)); i < bands.Length && bands[i].Top < area.Bottom; i++)
            {
                var band = bands[i];
                var piece = SKRectI.Intersect(area, new(0, band.Top, width, band.Bottom));
                if (TouchesSkia(piece))
                    band.Tiles |= TilesAcross(piece);
                else
                    band.Add(piece);
            }
        }

        var (count, pixels) = (0, 0L);
        for (var i = 0; i < bands.Length; i++)
        {
            var band = bands[i];
            if (band.Tiles == 0 && band.PieceCount == 0)
                continue;
            due[count++] = i;
            pixels += (long)BitOperations.PopCount(band.Tiles) * tileWidth * (band.Bottom - band.Top);
            foreach (var piece in band.Pieces)
                pixels += (long)piece.Width * piece.Height;
        }

        Play(frame, backdrop, count, pixels);
    }

    /// <summary>A helper that comes late finds no band left, or helps with the next frame.</summary>
    void IThreadPoolWorkItem.Execute()
    {
        Interlocked.Decrement(ref helpersCalled);
        PlayDue();
    }

    public void Dispose()
    {
        foreach (var band in bands)
        {
            band.Player.Dispose();
            band.Surface.Dispose();
        }
    }

    private void Play(DrawList frame, Backdrop? backdrop, int count, long pixels)
    {
        if (count == 0)
            return;
        (list, this.backdrop) = (frame, backdrop);
        unfinished.Reset(count);
        Volatile.Write(ref handout, (long)count << 32);
        var threads = Math.Min(Math.Min(Threads, count), 1 + (int)(pixels / PixelsPerThread));
        for (var helper = helpersCalled + 1; helper < threads; helper++)
        {
            Interlocked.Increment(ref helpersCalled);
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }

        PlayDue();
        unfinished.Wait();
        (list, this.backdrop) = (null, null);
    }

    private void PlayDue()
    {
        while (Interlocked.Increment(ref handout) - 1 is var taken && (int)taken < (int)(taken >> 32))
        {
            Paint(bands[due[(int)taken]], list!);
            unfinished.Signal();
        }
    }

    private int Column(int x) => Math.Clamp(x / tileWidth, 0, columns - 1);

    private ulong TilesAcross(SKRectI area)
    {
        var (left, right) = (Column(area.Left), Column(area.Right - 1));
        return (right == 63 ? ulong.MaxValue : (1UL << (right + 1)) - 1) & ~((1UL << left) - 1);
    }

    private void FindWhatSkiaDraws(DrawList frame)
    {
        leftToSkia.Clear();
        var commands = CollectionsMarshal.AsSpan(frame.Commands);
        for (var i = 0; i < commands.Length; i++)
        {
            if (!ImageBlitter.Draws(frame, commands[i]))
                leftToSkia.Add(commands[i].Bounds);
        }
    }

    /// <summary>Whether something that Skia draws is played in the area.</summary>
    private bool TouchesSkia(SKRectI area)
    {
        foreach (var bounds in CollectionsMarshal.AsSpan(leftToSkia))
        {
            if (CanvasPlayer.Touches(bounds, area))
                return true;
        }

        return false;
    }

    private int BandAt(int row)
    {
        var i = Math.Min(bands.Length - 1, row * bands.Length / height);
        while (i > 0 && bands[i].Top > row)
            i--;
        while (i < bands.Length - 1 && bands[i].Bottom <= row)
            i++;
        return i;
    }

    private void Paint(Band band, DrawList frame)
    {
        for (var tiles = band.Tiles; tiles != 0; tiles &= tiles - 1)
        {
            var column = BitOperations.TrailingZeroCount(tiles);
            var right = column == columns - 1 ? width : (column + 1) * tileWidth;
            Paint(band, frame, new SKRectI(column * tileWidth, band.Top, right, band.Bottom));
        }

        foreach (var piece in band.Pieces)
        {
            if (!IsInTiles(band, piece))
                Paint(band, frame, piece);
        }
    }

    private void Paint(Band band, DrawList frame, SKRectI area)
    {
        var (first, reach, isCovered) = (0, area, false);
        if (backdrop is not null)
            first = backdrop.Start(area, out reach, out isCovered);
        if (background is { } color)
            Clear(area, isCovered ? reach : SKRectI.Empty, color);
        band.Player.Play(frame, band.Canvas, area, first);
    }

    /// <summary>Whether tiles painted in the band already hold all of the area.</summary>
    private bool IsInTiles(Band band, SKRectI area) => (TilesAcross(area) & ~band.Tiles) == 0;

    /// <summary>Clears an area but for a part of it that is about to be covered.</summary>
    private void Clear(SKRectI area, SKRectI covered, uint color)
    {
        if (covered.Width <= 0 || covered.Height <= 0)
        {
            Fill(area, color);
            return;
        }

        Fill(new(area.Left, area.Top, area.Right, covered.Top), color);
        Fill(new(area.Left, covered.Bottom, area.Right, area.Bottom), color);
        Fill(new(area.Left, covered.Top, covered.Left, covered.Bottom), color);
        Fill(new(covered.Right, covered.Top, area.Right, covered.Bottom), color);
    }

    private unsafe void Fill(SKRectI area, uint color)
    {
        for (var y = area.Top; y < area.Bottom && area.Left < area.Right; y++)
            new Span<uint>((uint*)(memory.Address + (nint)y * memory.Stride) + area.Left, area.Width).Fill(color);
    }

    private sealed class Band(SKSurface surface, CanvasPlayer player, int top, int bottom)
    {
        public SKSurface Surface => surface;
        public SKCanvas Canvas { get; } = surface.Canvas;
        public CanvasPlayer Player => player;
        public int Top => top;
        public int Bottom => bottom;

        private readonly SKRectI[] pieces = new SKRectI[Damage.MostAreas];

        /// <summary>One bit for each tile to paint, from the left.</summary>
        public ulong Tiles { get; set; }

        /// <summary>Areas to paint as they are.</summary>
        public ReadOnlySpan<SKRectI> Pieces => pieces.AsSpan(0, PieceCount);

        public int PieceCount { get; set; }

        public void Add(SKRectI piece) => pieces[PieceCount++] = piece;
    }
}
