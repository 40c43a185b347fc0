namespace Bixie.Engine;

/// <summary>Letters broken into lines at one font size.</summary>
internal sealed class TextBlock
{
    private const float SmallestFontSize = 6;
    private const float ShrinkStep = 0.96f;

    private readonly float spacing;
    private bool splitsWord;

    private TextBlock(Letter[] letters, in TextStyle style, float fontSize, float width)
    {
        (FontSize, spacing) = (fontSize, style.LetterSpacing * fontSize / style.Size);
        LineHeight = style.LineHeight * fontSize;
        for (var start = 0; start < letters.Length;)
        {
            var next = NextLineStart(letters, start, style.Wraps ? width : float.MaxValue);
            var end = next;
            while (end > start && letters[end - 1].IsSpace)
                end--;
            Lines.Add(letters[start..end]);
            start = next;
        }

        Size = new(Lines.Select(WidthOf).DefaultIfEmpty().Max(), Lines.Count * LineHeight);
    }

    public float FontSize { get; }

    public float LineHeight { get; }

    public List<Letter[]> Lines { get; } = [];

    public Vector2 Size { get; }

    /// <summary>The largest setting, up to the style's size, that fits the box. A side of zero is no limit.</summary>
    public static TextBlock Fit(Letter[] letters, in TextStyle style, Vector2 box)
    {
        var (width, height) = (box.X > 0 ? box.X : float.MaxValue, box.Y > 0 ? box.Y : float.MaxValue);
        bool IsTooLarge(TextBlock block) =>
            block.Size.X > width || block.NeededHeight > height || (block.splitsWord && box.Y > 0);

        var block = new TextBlock(letters, style, style.Size, width);
        while (block.FontSize > SmallestFontSize && IsTooLarge(block))
            block = new(letters, style, block.FontSize * ShrinkStep, width);
        return block;
    }

    /// <summary>The space that lines keep between them is not needed above the first and below the last.</summary>
    private float NeededHeight => Size.Y - Math.Max(0, LineHeight - FontSize);

    public float Advance(Letter letter) => letter.Glyph.Advance * FontSize + spacing;

    public float WidthOf(Letter[] line) => line.Length == 0 ? 0 : line.Sum(Advance) - spacing;

    private int NextLineStart(Letter[] letters, int start, float width)
    {
        var (used, lastBreak) = (-spacing, start);
        for (var i = start; i < letters.Length; i++)
        {
            if (letters[i].EndsLine)
                return i + 1;
            if (i > start && letters[i - 1].MayBreakBefore(letters[i]))
                lastBreak = i;
            used += Advance(letters[i]);
            if (used > width && i > start && !letters[i].IsSpace)
            {
                splitsWord |= lastBreak == start;
                return lastBreak > start ? lastBreak : i;
            }
        }

        return letters.Length;
    }
}
