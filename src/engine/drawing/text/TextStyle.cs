namespace Bixie.Engine;

/// <summary>How a text looks. Lengths are in pixels. Start from <c>new TextStyle()</c>, which is plain white.</summary>
public record struct TextStyle()
{
    public float Size { get; set; } = 40;

    public FontWeight Weight { get; set; }

    /// <summary>Of the letters, where no markup gives them another.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>How far the outline stands out from the letters.</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.Ink;

    /// <summary>Where the shadow falls, with y up; zero is no shadow.</summary>
    public Vector2 Shadow { get; set; }

    public Color ShadowColor { get; set; } = Color.Ink;

    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>From one line to the next, in font sizes.</summary>
    public float LineHeight { get; set; } = 1.2f;

    public float LetterSpacing { get; set; }

    /// <summary>Whether lines break at the width of the box. If not, the text shrinks to it.</summary>
    public bool Wraps { get; set; } = true;

    /// <summary>Whether wrapped lines are made about as long as each other, so that the last is not left with a word or two.</summary>
    public bool Balances { get; set; }

    /// <summary>The alignment as fractions from the bottom left.</summary>
    internal readonly Vector2 Anchor => new((int)Align % 3 / 2f, 1 - (int)Align / 3 / 2f);
}
