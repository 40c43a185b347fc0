namespace Bixie.Engine;

/// <summary>A texture that cameras and painters draw into. What was there stays unless it is painted over.</summary>
public sealed class RenderTexture(int width, int height, bool hasAlpha = true) : Texture(width, height, hasAlpha)
{
    private readonly Painter painter = new();
    private readonly Backdrop backdrop = new();
    private BandPlayer? player;

    /// <summary>Draws at once. The painter's units are the texture's pixels, from the bottom left.</summary>
    public void Paint(Action<Painter> paint)
    {
        paint(Begin());
        Finish();
    }

    /// <summary>Unless told otherwise, it shares the rasters of the window.</summary>
    internal Painter Begin(float? designScale = null)
    {
        designScale ??= Surface.Current?.DesignScale ?? Screen.DesignScale;
        painter.Begin(new Rect(0, 0, Width, Height), Size, designScale.Value, canWait: false);
        return painter;
    }

    internal void Finish()
    {
        backdrop.Survey(painter.List);
        (player ??= new(Address, Width, Height, Width * sizeof(uint))).Play(painter.List, backdrop);
        painter.List.Clear();
        NoteRepainted();
    }
}
