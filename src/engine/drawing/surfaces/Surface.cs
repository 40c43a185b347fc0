namespace Bixie.Engine;

/// <summary>
/// Where a host shows the game: the screen, scaled to fit and letterboxed. Make one, <see cref="Resize"/> it, and hand its
/// <see cref="Draw"/> to <see cref="GameLoop.Step"/>. While there is none, nothing is rasterised ahead of time.
/// </summary>
public abstract class Surface : IDisposable
{
    private readonly Painter painter = new();

    /// <summary>The frame drawn last, kept whole until the next is drawn, to be compared with it.</summary>
    private DrawList drawn = new();

    private protected Surface(int width, int height)
    {
        (Width, Height) = (Math.Max(1, width), Math.Max(1, height));
        Current = this;
    }

    /// <summary>The surface made last, until it is disposed.</summary>
    public static Surface? Current { get; private set; }

    /// <summary>Paints over everything, in the points of the game's screen. Captures show it too.</summary>
    public static Action<Painter>? Overlay { get; set; }

    /// <summary>In real pixels.</summary>
    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Where the game's screen lies, in real pixels from the top left.</summary>
    public Rect Picture
    {
        get
        {
            var whole = new Vector2(Width, Height);
            var scale = Math.Min(whole.X / Screen.Width, whole.Y / Screen.Height);
            var size = Vector2.Max(Vector2.One, Vector2.Round(Screen.Size * scale));
            var corner = Vector2.Truncate((whole - size) / 2);
            return new(corner.X, corner.Y, size.X, size.Y);
        }
    }

    /// <summary>Real pixels for each pixel of the design area.</summary>
    internal float DesignScale => Picture.Height / Screen.DesignHeight;

    /// <summary>A picture of the whole screen as it is now, at a multiple of its size. It needs no surface.</summary>
    public static Texture Capture(float scale = 1)
    {
        var size = Vector2.Round(Screen.Size * scale);
        var texture = new RenderTexture((int)size.X, (int)size.Y, hasAlpha: false);
        PaintScreen(texture.Begin(size.Y / Screen.DesignHeight));
        texture.Finish();
        if (Current is null)
            RasterCache.EndFrame(size.Y / Screen.DesignHeight);
        return texture;
    }

    /// <summary>Takes the window's size in real pixels. It costs nothing while that stays the same.</summary>
    public void Resize(int width, int height)
    {
        (width, height) = (Math.Max(1, width), Math.Max(1, height));
        if ((width, height) == (Width, Height))
            return;
        (Width, Height) = (width, height);
        ReleaseCanvas();
    }

    /// <summary>The point of the game's screen under a real pixel, which counts from the top left.</summary>
    public Vector2 ToScreen(Vector2 pixel) =>
        new Vector2(pixel.X - Picture.X, Picture.Max.Y - pixel.Y) / Picture.Size * Screen.Size;

    /// <summary>Draws one frame.</summary>
    public void Draw()
    {
        painter.Begin(Picture, Screen.Size, DesignScale, canWait: true);
        PaintScreen(painter);
        Play(painter.List);
        painter.TradeList(ref drawn);
        painter.List.Clear();
        RasterCache.EndFrame(DesignScale);
    }

    public virtual void Dispose()
    {
        ReleaseCanvas();
        if (Current == this)
            Current = null;
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Plays the frame on the surface, from black. The list of the frame before is kept as it was until this returns.
    /// </summary>
    private protected abstract void Play(DrawList frame);

    /// <summary>Lets go of what has the surface's size.</summary>
    private protected abstract void ReleaseCanvas();

    private static void PaintScreen(Painter painter)
    {
        Camera.DrawAll(painter);
        painter.LookFlat(Screen.Size);
        Guard.Run(painter, static painter => Overlay?.Invoke(painter), nameof(Overlay));
    }
}
