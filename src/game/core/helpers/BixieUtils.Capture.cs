namespace Bixie.Game.Core;

public static partial class BixieUtils
{
    /// <summary>The columns of the screen that the main camera draws in; null when that is all of them.</summary>
    internal static (int X, int Width)? ViewportColumns => Camera.Main.Viewport is { Width: not 1 } viewport
        ? ((int)(Screen.Width * viewport.X), (int)(Screen.Width * viewport.Width))
        : null;

    /// <summary>Cuts a picture of the whole screen down to what the main camera shows.</summary>
    public static Texture ClipCaptureTexture(Texture texture) =>
        ViewportColumns is var (x, width) ? texture.Crop(x, 0, width, Screen.Height) : texture;
}
