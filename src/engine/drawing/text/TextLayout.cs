namespace Bixie.Engine;

/// <summary>
/// A text set in lines, ready for <see cref="Painter.DrawText"/>. [RRGGBB] or [RRGGBBAA] starts a colour and [-] ends it.
/// Setting a property to the value it has costs nothing, and an unchanged text is drawn as one image.
/// </summary>
public sealed class TextLayout
{
    private TextArtwork? artwork;

    public string Text { get; set => Change(ref field, value); } = "";

    public TextStyle Style { get; set => Change(ref field, value); } = new();

    /// <summary>The room it has, in pixels: it wraps at the width, and shrinks until it fits. Zero is no limit.</summary>
    public Vector2 Box { get; set => Change(ref field, value); }

    /// <summary>Of the lines, in pixels, without outline and shadow.</summary>
    public Vector2 Size => Artwork.Block.Size;

    /// <summary>The size of the letters after shrinking.</summary>
    public float FontSize => Artwork.Block.FontSize;

    /// <summary>The lines as they were broken, without markup.</summary>
    public IEnumerable<string> Lines => Artwork.Block.Lines.Select(line => string.Concat(line.Select(letter => letter.Rune)));

    internal TextArtwork Artwork => artwork ??= new(TextBlock.Fit(Markup.Read(Text, Style), Style, Box), Style);

    private void Change<T>(ref T held, T value)
    {
        if (EqualityComparer<T>.Default.Equals(held, value))
            return;
        held = value;
        artwork?.DropAll();
        artwork = null;
    }
}
