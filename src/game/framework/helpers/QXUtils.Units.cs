/*
 * Converts lengths between units by way of screen pixels. The dp scale comes from the screen's
 * density and the widget scale from the active UI root's pixel size. Both are read again on each
 * call, so a result holds only for the screen and root of that moment.
 */
namespace Bixie.Game.Framework;

// Between screen pixels, widget units and dp, the pixels of a screen with 160 dots an inch.
public static partial class QXUtils
{
    private const float DpPerInch = 160;

    /// <summary>
    /// A density of 0 counts as one pixel per dp, which keeps Pixel2Dp from dividing by zero. At
    /// 320 dots an inch, 10 dp are 20 pixels.
    /// </summary>
    private static float PixelsPerDp => Screen.Dpi == 0 ? 1 : Screen.Dpi / DpPerInch;

    public static float Dp2Pixel(float dp) => dp * PixelsPerDp;

    public static Vector2 Dp2Pixel(Vector2 dp) => dp * PixelsPerDp;

    public static Vector3 Dp2Pixel(Vector3 dp) => dp * PixelsPerDp;

    public static float Pixel2Dp(float pixels) => pixels / PixelsPerDp;

    public static Vector2 Pixel2Dp(Vector2 pixels) => pixels / PixelsPerDp;

    public static Vector3 Pixel2Dp(Vector3 pixels) => pixels / PixelsPerDp;

    public static float Pixel2Widget(float pixels) => pixels * UnitsPerPixel();

    public static Vector2 Pixel2Widget(Vector2 pixels) => pixels * UnitsPerPixel();

    public static Vector3 Pixel2Widget(Vector3 pixels) => pixels * UnitsPerPixel();

    public static float Widget2Pixel(float units) => units / UnitsPerPixel();

    public static Vector2 Widget2Pixel(Vector2 units) => units / UnitsPerPixel();

    private static float UnitsPerPixel()
    {
        if (QXWidgetTools.GetActiveUIRoot() is { } root)
            return root.PixelSize;
        Log.Info("No UI root was found, so pixels count as widget units.");
        return 1;
    }
}
