using SkiaSharp;

namespace Bixie.Engine;

/// <summary>
/// Plays a recorded frame into a block of memory, cut into bands of rows that several threads share out. Only what has been
/// marked as changed is painted again; the rest keeps its pixels.
/// </summary>
internal sealed unsafe class BandPlayer : IThreadPoolWorkItem, IDisposable
{
    private const int MostThreads = 8;
    private const int BandsPerThread = 4;
    private const int FewestRows = 24;

    /// <summary>Fewer changed pixels than this are not worth waking another thread for.</summary>
    private const int PixelsPerThread = 96 * 1024;

    private static readonly int Threads = Math.Min(Environment.ProcessorCount, MostThreads);

    private readonly Band[] bands;
    private readonly CountdownEvent unfinished = new(0);
    private readonly SKColor? background;
    private readonly int width;
    private readonly nint pixels;
    private readonly int stride;
    private PixelBlock? spare;
    private DrawList? list;
    private int nextBand;
    private int helpersCalled;

    /// <summary>With a <paramref name="background"/>, every changed part starts from that colour.</summary>
    public BandPlayer(nint pixels, int width, int height, int stride, SKColor? background = null)
    {
        (this.background, this.width, this.pixels, this.stride) = (background, width, pixels, stride);
        bands = new Band[Math.Clamp(height / FewestRows, 1, Threads * BandsPerThread)];
        for (var i = 0; i < bands.Length; i++)
        {
            var surface = SKSurface.Create(Raster.Format(width, height), pixels, stride);
            var (top, bottom) = (height * i / bands.Length, height * (i + 1) / bands.Length);
            bands[i] = new Band(surface, surface.Canvas, new CanvasPlayer(), top, bottom);
            bands[i].Canvas.ClipRect(new SKRect(0, top, width, bottom));
        }

        ChangeAll();
    }

    /// <summary>What each band painted at the last <see cref="Play"/>: empty where it painted nothing.</summary>
    public ReadOnlySpan<Band> Bands => bands;

    /// <summary>Marks the whole picture to be painted again.</summary>
    public void ChangeAll()
    {
        foreach (var band in bands)
            band.Changed = new(0, band.Top, width, band.Bottom);
    }

    /// <summary>Marks an area, in pixels, to be painted again.</summary>
    public void Change(SKRect area)
    {
        var pixels = SKRectI.Intersect(SKRectI.Ceiling(area, outwards: true), new SKRectI(0, 0, width, bands[^1].Bottom));
        if (pixels.IsEmpty)
            return;
        var (first, last) = (BandAt(pixels.Top), BandAt(pixels.Bottom - 1));
        for (var i = first; i <= last; i++)
        {
            var band = bands[i];
            var inBand = new SKRectI(pixels.Left, Math.Max(pixels.Top, band.Top), pixels.Right, Math.Min(pixels.Bottom, band.Bottom));
            band.Changed = band.Changed.IsEmpty ? inBand : SKRectI.Union(band.Changed, inBand);
        }
    }

    /// <summary>Paints what has been marked as changed since the last time, and nothing else.</summary>
    public void Play(DrawList frame)
    {
        list = frame;
        var (count, pixels) = (0, 0L);
        foreach (var band in bands)
        {
            (band.Painted, band.Changed) = (band.Changed, SKRectI.Empty);
            if (!band.Painted.IsEmpty)
                (count, pixels) = (count + 1, pixels + (long)band.Painted.Width * band.Painted.Height);
        }

        if (count == 0)
            return;
        if (background is not null && pixels < (long)width * bands[^1].Bottom)
            spare ??= new(width * bands[^1].Bottom);
        unfinished.Reset(count);
        Volatile.Write(ref nextBand, 0);
        var threads = Math.Min(Math.Min(Threads, count), 1 + (int)(pixels / PixelsPerThread));
        for (var helper = helpersCalled + 1; helper < threads; helper++)
        {
            Interlocked.Increment(ref helpersCalled);
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }

        PlayBands();
        unfinished.Wait();
    }

    /// <summary>A helper that comes late finds no band left, or helps with the next frame.</summary>
    void IThreadPoolWorkItem.Execute()
    {
        Interlocked.Decrement(ref helpersCalled);
        PlayBands();
    }

    public void Dispose()
    {
        foreach (var band in bands)
        {
            band.Player.Dispose();
            band.Surface.Dispose();
            band.Spare?.Dispose();
        }
    }

    private int BandAt(int row)
    {
        var i = Math.Min(bands.Length - 1, row * bands.Length / bands[^1].Bottom);
        while (i > 0 && bands[i].Top > row)
            i--;
        while (bands[i].Bottom <= row)
            i++;
        return i;
    }

    private void PlayBands()
    {
        // Bands are handed out by their number whether they are due or not, so that a late helper never takes one twice.
        while (Interlocked.Increment(ref nextBand) - 1 is var index && index < bands.Length)
        {
            var band = bands[index];
            if (band.Painted.IsEmpty)
                continue;
            if (band.Painted == new SKRectI(0, band.Top, width, band.Bottom) || background is not { } color || spare is null)
            {
                // Without a background, what was there stays unless it is painted over.
                if (background is { } whole)
                    band.Canvas.Clear(whole);
                band.Player.Play(list!, band.Canvas, band.Top, band.Bottom);
            }
            else
            {
                PlayPart(band, color);
            }

            unfinished.Signal();
        }
    }

    /// <summary>
    /// Paints only what touches the changed part of a band, on the spare pixels, and copies that part. Where a canvas is
    /// clipped changes smoothed edges and turned images by a shade, so the spare band is clipped as the band itself is.
    /// </summary>
    private void PlayPart(Band band, SKColor color)
    {
        var (area, spare) = (band.Painted, this.spare!);
        if (band.Spare is null)
        {
            band.Spare = SKSurface.Create(Raster.Format(width, bands[^1].Bottom), spare.Address, width * sizeof(uint));
            band.SpareCanvas = band.Spare.Canvas;
            band.SpareCanvas.ClipRect(new SKRect(0, band.Top, width, band.Bottom));
        }

        var canvas = band.SpareCanvas!;
        canvas.Save();
        canvas.ClipRect(new SKRect(area.Left, band.Top, area.Right, band.Bottom));
        canvas.Clear(color);
        canvas.Restore();
        band.Player.Play(list!, canvas, new SKRect(area.Left, area.Top, area.Right, area.Bottom));
        var from = spare.Span;
        var to = new Span<uint>((void*)pixels, stride / sizeof(uint) * bands[^1].Bottom);
        for (var row = area.Top; row < area.Bottom; row++)
            from.Slice(row * width + area.Left, area.Width).CopyTo(to.Slice(row * (stride / sizeof(uint)) + area.Left));
        GC.KeepAlive(spare);
    }

    internal sealed class Band(SKSurface surface, SKCanvas canvas, CanvasPlayer player, int top, int bottom)
    {
        public SKSurface Surface => surface;
        public SKCanvas Canvas => canvas;
        public CanvasPlayer Player => player;
        public int Top => top;
        public int Bottom => bottom;

        /// <summary>What is to be painted next time.</summary>
        public SKRectI Changed { get; set; }

        /// <summary>What was painted last time.</summary>
        public SKRectI Painted { get; set; }

        /// <summary>The band's rows of the spare pixels, which changes are painted on first.</summary>
        public SKSurface? Spare { get; set; }

        public SKCanvas? SpareCanvas { get; set; }
    }
}
