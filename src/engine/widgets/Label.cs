namespace Bixie.Engine;

/// <summary>
/// A widget that shows a text. Given a size, it wraps and shrinks to fit; without one it is as large as its text.
/// </summary>
public sealed class Label : Widget, ICheckable
{
    private readonly TextLayout layout = new();

    [Authored(Main = true)]
    public string Text { get => layout.Text; set => layout.Text = value; }

    [Authored]
    public TextStyle Style { get => layout.Style; set => layout.Style = value; }

    /// <summary>Outline and shadow reach beyond the rectangle.</summary>
    public override Rect? LocalBounds => Rect.Around(LocalRect.Center, Size + new Vector2(Style.Size));

    private protected override Vector2 NaturalSize => layout.Size;

    public IEnumerable<string> Check() => Fonts.Missing(Text).Select(letter => $"no font has '{letter}'");

    protected override void Draw(Painter painter)
    {
        layout.Box = GivenSize ?? default;
        painter.DrawText(layout, LocalRect, Paint);
    }
}
