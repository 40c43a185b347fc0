namespace Bixie.Game.Toolkit;

public static partial class NqUtils
{
    public static Texture CreateTexture2DByRenderTexture(RenderTexture rt) => rt.Copy();

    /// <summary>The share of the pixels whose alpha is at most this.</summary>
    public static float CalculateTexture2DTransparentPixelRatio(Texture tex, float alphaLessEqual)
    {
        var pixels = tex.Width * tex.Height;
        var clear = Enumerable.Range(0, pixels).Count(i => tex.GetPixel(i % tex.Width, i / tex.Width).A <= alphaLessEqual);
        return (float)clear / pixels;
    }
}
