using SkiaSharp;

namespace Bixie.Engine;

/// <summary>Plays a recorded frame into a block of memory, cut into bands of rows that several threads share out.</summary>
internal sealed class BandPlayer : IThreadPoolWorkItem, IDisposable
{
    private const int MostThreads = 8;
    private const int BandsPerThread = 4;
    private const int FewestRows = 24;

    private static readonly int Threads = Math.Min(Environment.ProcessorCount, MostThreads);

    private readonly Band[] bands;
    private readonly CountdownEvent unfinished = new(0);
    private readonly SKColor? background;
    private DrawList? list;
    private int nextBand;
    private int helpersCalled;

    /// <summary>With a <paramref name="background"/>, every frame starts from that colour.</summary>
    public BandPlayer(nint pixels, int width, int height, int stride, SKColor? background = null)
    {
        this.background = background;
        bands = new Band[Math.Clamp(height / FewestRows, 1, Threads * BandsPerThread)];
        for (var i = 0; i < bands.Length; i++)
        {
            var surface = SKSurface.Create(Raster.Format(width, height), pixels, stride);
            var (top, bottom) = (height * i / bands.Length, height * (i + 1) / bands.Length);
            bands[i] = new Band(surface, surface.Canvas, new CanvasPlayer(), top, bottom);
            bands[i].Canvas.ClipRect(new SKRect(0, top, width, bottom));
        }
    }

    public void Play(DrawList frame)
    {
        list = frame;
        unfinished.Reset(bands.Length);
        Volatile.Write(ref nextBand, 0);
        for (var helper = helpersCalled + 1; helper < Math.Min(Threads, bands.Length); helper++)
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
        }
    }

    private void PlayBands()
    {
        while (Interlocked.Increment(ref nextBand) - 1 is var index && index < bands.Length)
        {
            var band = bands[index];
            if (background is { } color)
                band.Canvas.Clear(color);
            band.Player.Play(list!, band.Canvas, band.Top, band.Bottom);
            unfinished.Signal();
        }
    }

    private sealed record Band(SKSurface Surface, SKCanvas Canvas, CanvasPlayer Player, int Top, int Bottom);
}
