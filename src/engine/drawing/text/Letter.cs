using System.Text;

namespace Bixie.Engine;

/// <summary>One character of a text, with its shape and colour.</summary>
internal readonly record struct Letter(Rune Rune, Glyph Glyph, Color Color)
{
    private const int FirstChinese = 0x2E80;
    private const string NeverFirst = "，。、！？：；）》」』】”’…～~,.!?:;)%";
    private const string NeverLast = "（《「『【“‘(";

    public bool IsSpace => Rune.IsWhiteSpace(Rune);

    public bool EndsLine => Rune.Value == '\n';

    /// <summary>
    /// Latin breaks after spaces and hyphens, and a file's path after its separators; Chinese anywhere, except that
    /// punctuation stays with its word.
    /// </summary>
    public bool MayBreakBefore(Letter next) =>
        !next.IsSpace
        && (IsSpace || Rune.Value is '-' or '/' or '\\' || Rune.Value >= FirstChinese || next.Rune.Value >= FirstChinese)
        && !NeverFirst.Contains((char)next.Rune.Value)
        && !NeverLast.Contains((char)Rune.Value);
}
