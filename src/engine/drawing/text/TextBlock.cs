/*
 * Breaks letters into lines and searches for the font size at which they fit a box. Fit builds one
 * whole block after another, each smaller, until one fits or the size limit stops it; Balanced may
 * then try narrower widths at that size. The constructor breaks lines through NextLineStart, which
 * sets splitsWord when it has to cut a word, and both searches read that flag.
 */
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
            // Spaces at the end would widen the line and shift its alignment. A line of nothing
            // but spaces stays as an empty one and keeps its height.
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
        // A cut word alone forces a smaller size only if the box limits the height.
        bool IsTooLarge(TextBlock block) =>
            block.Size.X > width || block.NeededHeight > height || (block.splitsWord && box.Y > 0);

        var block = new TextBlock(letters, style, style.Size, width);
        // The limit is tested before each step, so the last size can land just under it: 6.1
        // passes and becomes about 5.86.
        while (block.FontSize > SmallestFontSize && IsTooLarge(block))
            block = new(letters, style, block.FontSize * ShrinkStep, width);
        return style.Balances && style.Wraps ? Balanced(letters, style, block) : block;
    }

    /// <summary>The same lines at the same size in the narrowest width that needs no more of them.</summary>
    private static TextBlock Balanced(Letter[] letters, in TextStyle style, TextBlock block)
    {
        const float Closeness = 1;
        // The search halves the range between an even share of the width and the full width: 300
        // over 3 lines starts with 100 to 300 and tries 200.
        var (narrow, wide, best) = (block.Size.X / block.Lines.Count, block.Size.X, block);
        while (block.Lines.Count > 1 && wide - narrow > Closeness)
        {
            var middle = (narrow + wide) / 2;
            var trial = new TextBlock(letters, style, block.FontSize, middle);
            if (trial.Lines.Count > block.Lines.Count || (trial.splitsWord && !block.splitsWord))
                narrow = middle;
            else
                (wide, best) = (middle, trial);
        }

        return best;
    }

    /// <summary>The space that lines keep between them is not needed above the first and below the last.</summary>
    private float NeededHeight => Size.Y - Math.Max(0, LineHeight - FontSize);

    public float Advance(Letter letter) => letter.Glyph.Advance * FontSize + spacing;

    public float WidthOf(Letter[] line) => line.Length == 0 ? 0 : line.Sum(Advance) - spacing;

    private int NextLineStart(Letter[] letters, int start, float width)
    {
        // Starting one gap below zero counts only the gaps between letters, as WidthOf does.
        var (used, lastBreak) = (-spacing, start);
        for (var i = start; i < letters.Length; i++)
        {
            if (letters[i].EndsLine)
                return i + 1;
            if (i > start && letters[i - 1].MayBreakBefore(letters[i]))
                lastBreak = i;
            used += Advance(letters[i]);
            // A space may overrun because the constructor trims it, and the first letter is taken
            // at any width, so the constructor's loop moves on.
            if (used > width && i > start && !letters[i].IsSpace)
            {
                splitsWord |= lastBreak == start;
                return lastBreak > start ? lastBreak : i;
            }
        }

        return letters.Length;
    }
}
