using SkiaSharp;

namespace Bixie.Engine;

/// <summary>The shape of one character, and how far it moves the pen, in font sizes.</summary>
internal sealed record Glyph(SKPath? Outline, float Advance)
{
    /// <summary>The font size at which outlines are kept.</summary>
    public const float OutlineSize = 1000;

    public void AddTo(SKPathBuilder path, float x, float baseline, float size)
    {
        if (Outline is not null)
            path.AddPath(Outline, SKMatrix.CreateScaleTranslation(size / OutlineSize, size / OutlineSize, x, baseline));
    }
}
