/*
 * Looks up characters in a font file and remembers each answer, with one lock guarding both the
 * cache and the opening of the file.
 */
using System.Text;
using SkiaSharp;

namespace Bixie.Engine;

/// <summary>One font file, opened when its first glyph is asked for. Any thread may ask.</summary>
internal sealed class Font(string path)
{
    private readonly Dictionary<Rune, Glyph?> glyphs = [];
    private SKFont? font;

    public Glyph? Find(Rune letter)
    {
        lock (glyphs)
        {
            // A character that the font lacks is stored as null too, so it is read only once.
            if (!glyphs.TryGetValue(letter, out var glyph))
                glyphs[letter] = glyph = Read(font ??= Open(), letter);
            return glyph;
        }
    }

    /// <summary>
    /// Glyph 0 is the font's sign for a missing character. The advance is divided by the outline
    /// size, so 520 becomes 0.52.
    /// </summary>
    private static Glyph? Read(SKFont font, Rune letter) => font.GetGlyph(letter.Value) is not 0 and var id
        ? new(font.GetGlyphPath(id), font.MeasureText([id]) / Glyph.OutlineSize)
        : null;

    private SKFont Open()
    {
        var file = ContentFiles.Find(path, ".ttf") ?? throw new ContentException($"there is no font at '{path}'");
        using var data = SKData.CreateCopy(file.ReadBytes());
        var typeface = SKTypeface.FromData(data) ?? throw new ContentException($"{file.FullName} is not a font");
        // Hinting is off and metrics are linear because these outlines get scaled to other sizes.
        return new(typeface, Glyph.OutlineSize) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
    }
}
