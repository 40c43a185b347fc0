namespace Bixie.Engine;

/// <summary>Shows a text in the world. Sizes are in pixels, 100 to the unit.</summary>
public sealed class TextRenderer : Renderer, ITinted, ICheckable
{
    private readonly TextLayout layout = new();

    [Authored(Main = true)]
    public string Text { get; set; } = "";

    [Authored]
    public TextStyle Style { get; set; } = new();

    /// <summary>The room it has: it wraps at this width and shrinks to this height. Zero is no limit.</summary>
    [Authored]
    public Vector2 Box { get; set; }

    /// <summary>Multiplies the whole text, outline and all.</summary>
    [Authored]
    public Color Color { get; set; } = Color.White;

    public IEnumerable<string> Check() => Fonts.Missing(Text).Select(letter => $"no font has '{letter}'");

    protected override void Draw(Painter painter)
    {
        (layout.Text, layout.Style, layout.Box) = (Text, Style, Box);
        painter.DrawText(layout, default, Color, 1 / Sprite.PixelsPerUnit);
    }
}
