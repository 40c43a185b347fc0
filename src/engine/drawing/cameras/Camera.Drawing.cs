namespace Bixie.Engine;

public partial class Camera
{
    private static readonly List<Camera> InOrder = [];
    private static readonly Lineup Lineup = new();

    /// <summary>Everything has moved, and the running cameras are about to draw the frame.</summary>
    public static event Action? AboutToDraw;

    /// <summary>
    /// Draws once, now, into a texture; with <paramref name="alone"/>, nothing but that object and those below it.
    /// </summary>
    public void Render(RenderTexture texture, SceneObject? alone = null)
    {
        Draw(texture.Begin(), alone);
        texture.Finish();
    }

    /// <summary>Lets every running camera draw: first those that fill textures, which the others may show.</summary>
    internal static void DrawAll(Painter screen)
    {
        if (AboutToDraw is { } listeners)
            Guard.Run(listeners, nameof(AboutToDraw));
        InOrder.Clear();
        InOrder.AddRange(Running);
        InOrder.Sort(static (a, b) => (a.Target is null, a.Depth, a.Id).CompareTo((b.Target is null, b.Depth, b.Id)));
        foreach (var camera in InOrder)
        {
            if (camera.Target is { } target)
                camera.Render(target);
            else
                camera.Draw(screen, null);
        }

        InOrder.Clear();
    }

    private void Draw(Painter painter, SceneObject? alone)
    {
        var (canvas, viewport) = (painter.Canvas, ViewportIn(painter.Canvas.Size));
        var pixels = viewport with { X = canvas.X + viewport.X, Y = canvas.Max.Y - viewport.Max.Y };
        if (Background is { } background)
        {
            painter.Look(pixels, Matrix4x4.Identity);
            painter.Blend = BlendMode.Replace;
            painter.DrawRect(pixels, painter.IsLive ? background.WithAlpha(1) : background);
        }

        var worldToView = WorldToView;
        painter.Look(pixels, worldToView * ViewToSurface(pixels), new(Near, Far, HasPerspective));
        Lineup.Draw(this, worldToView, painter, alone);
        if (alone is null)
            DrawOverlays(painter, pixels);
    }

    private void DrawOverlays(Painter painter, Rect pixels)
    {
        var canvas = painter.Canvas;
        for (var i = 0; i < Owner.Components.Count; i++)
        {
            if (Owner.Components[i] is not ICameraOverlay overlay || !Owner.Components[i].IsRunning)
                continue;
            painter.Look(pixels, new(new Matrix3x2(canvas.Width, 0, 0, -canvas.Height, canvas.X, canvas.Max.Y)));
            Guard.Run((overlay, painter), static turn => turn.overlay.DrawOver(turn.painter), overlay);
        }
    }

    /// <summary>Leaves z as it is. With perspective, x and y are still to be divided by w, which is the distance too.</summary>
    private Matrix4x4 ViewToSurface(Rect pixels)
    {
        var (scale, middle) = (pixels.Height / (2 * HalfHeightAt(1)), pixels.Center);
        return HasPerspective
            ? new(scale, 0, 0, 0, 0, -scale, 0, 0, middle.X, middle.Y, 1, 1, 0, 0, 0, 0)
            : new(new Matrix3x2(scale, 0, 0, -scale, middle.X, middle.Y));
    }
}
