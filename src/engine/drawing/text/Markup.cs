using System.Text;

namespace Bixie.Engine;

/// <summary>Reads a text's inline colours: [RRGGBB] or [RRGGBBAA] starts one, [-] goes back to the one before.</summary>
internal static class Markup
{
    public static Letter[] Read(ReadOnlySpan<char> text, in TextStyle style)
    {
        var letters = new List<Letter>(text.Length);
        var colors = new Stack<Color>([style.Color]);
        while (!text.IsEmpty)
        {
            var length = ReadTag(text, colors);
            if (length == 0)
            {
                Rune.DecodeFromUtf16(text, out var rune, out length);
                var glyph = Fonts.Find(rune, style.Weight) ?? Fonts.Find(new(Rune.IsWhiteSpace(rune) ? ' ' : '?'), style.Weight)!;
                letters.Add(new(rune, glyph, colors.Peek()));
            }

            text = text[length..];
        }

        return [.. letters];
    }

    /// <summary>The length of the tag that the text starts with, or 0: other brackets are plain text.</summary>
    private static int ReadTag(ReadOnlySpan<char> text, Stack<Color> colors)
    {
        if (text[0] != '[' || text.IndexOf(']') is not (> 0 and var end))
            return 0;
        if (Color.TryParse(text[1..end], out var color))
            colors.Push(color);
        else if (text[1..end] is not "-")
            return 0;
        else if (colors.Count > 1)
            colors.Pop();
        return end + 1;
    }
}
