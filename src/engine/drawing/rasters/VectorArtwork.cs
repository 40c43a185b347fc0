using SkiaSharp;

namespace Bixie.Engine;

/// <summary>
/// Artwork that is rasterised for the real pixels it covers. While its size changes, the nearest raster stands in; once a size
/// has been asked for over some frames, a worker thread makes the right one.
/// </summary>
internal abstract class VectorArtwork : Artwork
{
    /// <summary>Shrunk by more than this, a raster starts to lose thin lines.</summary>
    private const float FarthestShrink = 1.5f;

    /// <summary>How many tintings of art drawn as shapes are kept recorded: enough for a few copies that stand still.</summary>
    private const int TintingsKept = 4;

    private readonly Lock making = new();
    private readonly ScaleWishes wishes = new();
    private volatile Raster[] rasters = [];
    private volatile bool isBlank;
    private bool isWatched;
    private readonly (Tinting Tinting, SKPicture Shapes)[] pictures = new (Tinting, SKPicture)[TintingsKept];

    /// <summary>The bounds of what it paints.</summary>
    public abstract SKRect Ink { get; }

    /// <summary>Where it is cut off, if anywhere.</summary>
    public virtual SKRect? Crop => null;

    public override SKRect Frame => Crop ?? Ink;

    public SKRect Visible => Crop is { } crop ? SKRect.Intersect(crop, Ink) : Ink;

    /// <summary>Whether its rasters go soon after they were last drawn, because nothing will come to release them.</summary>
    public virtual bool IsFleeting => false;

    public ReadOnlySpan<Raster> Rasters => rasters;

    /// <summary>
    /// Whether it is drawn from its shapes every time rather than from pixels. This pays for big, plain art that turns:
    /// filling a few shapes costs far less than sampling a large turned image.
    /// </summary>
    public virtual bool IsDrawnAsShapes => false;

    /// <summary>
    /// What it paints in a tinting, recorded for playing back wherever it is drawn. The tint is laid on shape by shape, which
    /// spares a layer the size of the screen; so a faded shape shows what it overlaps of the same art.
    /// </summary>
    public SKPicture ShapesIn(in Tinting tinting)
    {
        lock (making)
        {
            var index = pictures.Length - 1;
            while (index >= 0 && (pictures[index].Shapes is null || pictures[index].Tinting != tinting))
                index--;
            var found = index >= 0 ? pictures[index] : (Tinting: tinting, Shapes: Record(tinting));
            // The most recent first; what falls off the end is let go once no frame still holds it.
            Array.Copy(pictures, 0, pictures, 1, index >= 0 ? index : pictures.Length - 1);
            pictures[0] = found;
            return found.Shapes;
        }
    }

    public abstract void Paint(SKCanvas canvas);

    /// <summary>Paints it with each shape tinted as it is laid down.</summary>
    public virtual void Paint(SKCanvas canvas, in Tinting tinting) => throw new NotSupportedException();

    public override Raster? RasterFor(in RasterRequest request)
    {
        if (isBlank)
            return null;
        var raster = Nearest(request.Level);
        if (raster?.Scale != request.Level)
            raster = Improve(raster, request);
        raster?.LastDrawn = RasterCache.Frame;
        return raster;
    }

    public override float AlphaAt(SKPoint point)
    {
        using var pixel = new SKBitmap(Raster.Format(1, 1));
        using var canvas = new SKCanvas(pixel);
        canvas.Clear();
        canvas.Translate(0.5f - point.X, 0.5f - point.Y);
        Paint(canvas);
        return pixel.GetPixel(0, 0).Alpha / (float)byte.MaxValue;
    }

    public override void Prepare()
    {
        if (IsDrawnAsShapes)
            ShapesIn(Tinting.None);
        else if (Surface.Current is { } surface)
            Make(Limited(surface.DesignScale));
    }

    /// <summary>What it paints has changed.</summary>
    public void DropAll()
    {
        isBlank = false;
        LetGoOfPixels();
    }

    public override void LetGoOfPixels()
    {
        foreach (var raster in rasters)
            Drop(raster);
    }

    public void Drop(Raster raster)
    {
        lock (wishes)
            rasters = Array.FindAll(rasters, other => other != raster);
        RasterCache.Retire(raster);
    }

    private SKPicture Record(in Tinting tinting)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(Visible);
        if (Crop is { } crop)
            canvas.ClipRect(crop, antialias: true);
        Paint(canvas, tinting);
        return recorder.EndRecording();
    }

    private Raster? Improve(Raster? standIn, in RasterRequest request)
    {
        // What starts small is usually about to grow to its own size.
        if (standIn is null)
            return MakeFirst(request.CanWait ? Math.Max(request.Level, request.BaseScale) : request.Level);
        var wanted = Limited(request.Level);
        if (standIn.Scale == wanted)
            return standIn;
        if (!request.CanWait)
            return standIn.Scale > wanted && standIn.Scale < wanted * FarthestShrink ? standIn : Make(wanted);
        if (wishes.HasSettled(wanted))
            ThreadPool.QueueUserWorkItem(static job => job.Artwork.Make(job.Scale), (Artwork: this, Scale: wanted), false);
        return standIn;
    }

    private Raster? MakeFirst(float scale)
    {
        Raster? raster = null;
        try
        {
            return raster = Make(Limited(scale));
        }
        finally
        {
            // A mistake in the art is reported once, and not in every frame.
            isBlank = raster is null;
        }
    }

    private float Limited(float scale) => Math.Min(scale, Rasteriser.LargestScale(Visible));

    /// <summary>The smallest raster that is fine enough, else the finest there is.</summary>
    private Raster? Nearest(float scale)
    {
        Raster? best = null;
        foreach (var raster in rasters)
        {
            best ??= raster;
            if (Math.Min(best.Scale, raster.Scale) < scale ? raster.Scale > best.Scale : raster.Scale < best.Scale)
                best = raster;
        }
        return best;
    }

    private Raster? Make(float scale)
    {
        lock (making)
        {
            if (Nearest(scale) is { } known && known.Scale == scale)
                return known;
            if (Visible.Width <= 0 || Visible.Height <= 0 || Rasteriser.Rasterise(this, scale) is not { } raster)
                return null;
            lock (wishes)
                rasters = [.. rasters, raster];
            if (!isWatched)
                RasterCache.Watch(this);
            isWatched = true;
            return raster;
        }
    }
}
