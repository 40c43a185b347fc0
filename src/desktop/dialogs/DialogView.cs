using System.Text;

namespace Bixie.Desktop.Dialogs;

/// <summary>Paints a dialog over the dimmed game, or over whatever else is in the area that it is placed in.</summary>
internal sealed class DialogView
{
    private const float Dimming = 0.55f;
    private const float SmallestScale = 0.6f;
    private const float PressedScale = 0.88f;
    private const float TitleSize = 46;

    /// <summary>The letters of a path or an address, against those of the words above it.</summary>
    private const float DetailScale = 0.8f;

    private static readonly Vector2 TitleBox = new(360, 64);
    private static readonly Color DetailColor = Color.FromRgb(0x6A4FC4);

    private readonly Dialog dialog;
    private readonly TextLayout title;
    private readonly TextLayout text;
    private readonly TextLayout detail;

    public DialogView(Dialog dialog)
    {
        this.dialog = dialog;
        var (page, room) = (dialog.Page, dialog.Layout.TextArea.Size);
        var style = new TextStyle { Size = dialog.Layout.TextSize, Color = Color.Ink, Align = TextAlign.Left, Balances = true };
        title = new()
        {
            Text = page.Title[dialog.Language],
            Box = TitleBox,
            Style = new() { Size = TitleSize, Weight = FontWeight.Bold, Outline = 5, Shadow = new(0, -2), Wraps = false },
        };
        // A dialog without words of its own is there to show the game's message.
        var (words, extra) = page.Text.TryGetValue(dialog.Language, out var own) ? (own, dialog.Detail) : (dialog.Detail, "");
        var small = style with { Size = style.Size * DetailScale, Color = DetailColor };
        detail = new() { Text = extra, Box = room with { Y = 0 }, Style = small };
        text = new() { Text = words, Box = room with { Y = Math.Max(room.Y / 4, room.Y - DetailHeight) }, Style = style };
    }

    /// <summary>What it covers once open, in design pixels from its middle, as its parts and buttons are at rest.</summary>
    public Rect Bounds => dialog.Layout.Parts
        .Select(part => (Sprite: part.Sprite ?? dialog.Page.Picture, Place: Place(part.At, part.Scale, part.Angle)))
        .Concat(dialog.Layout.Buttons.Select(button => (Sprite: (Sprite?)button.Sprite, Place: Place(button.At, 1, 0))))
        .Where(drawn => drawn.Sprite is not null)
        .Select(drawn => drawn.Sprite!.PixelBounds.Transformed(new Matrix4x4(drawn.Place)))
        .Aggregate((all, one) => all.Union(one));

    /// <summary>Every line of words that it draws.</summary>
    public IEnumerable<string> Lines => new[] { title, text, detail }.SelectMany(words => words.Lines);

    /// <summary>The characters that none of the game's fonts has, which it draws as question marks.</summary>
    public IEnumerable<Rune> Missing => Fonts.Missing(string.Concat(title.Text, text.Text, detail.Text));

    /// <summary>Where the words of its own or the message are, in design pixels from its middle.</summary>
    public Rect TextArea => dialog.Layout.TextArea with { Y = TextBottom + DetailHeight, Height = text.Size.Y };

    private float DetailHeight => detail.Text == "" ? 0 : detail.Size.Y + dialog.Layout.TextSize / 3;

    private float TextBottom => dialog.Layout.TextArea.Center.Y - (text.Size.Y + DetailHeight) / 2;

    public void Paint(Painter painter)
    {
        var place = dialog.Place;
        var presence = Ease.OutQuad.At(dialog.Opened) * (1 - dialog.Closed);
        var growth = Ease.OutBack.At(dialog.Opened) * (1 - Ease.InQuad.At(dialog.Closed));
        var scale = float.Lerp(SmallestScale, 1, growth) * place.Scale;
        var tint = Color.White.WithAlpha(Maths.Clamp01(presence * 3));
        painter.DrawRect(place.Area, Color.Ink.WithAlpha(Dimming * presence));
        painter.UseSpace(new Matrix4x4(Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(place.Middle)));
        foreach (var part in dialog.Layout.Parts)
            PaintPart(painter, part, tint);
        PaintWords(painter, tint);
        foreach (var button in dialog.Layout.Buttons)
            painter.DrawSprite(button.Sprite, Place(button.At, button == dialog.Pressed ? PressedScale : 1, 0), tint);
    }

    private static Matrix3x2 Place(Vector2 at, float scale, float degrees) => Matrix3x2.CreateScale(scale)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)) * Matrix3x2.CreateTranslation(at);

    private void PaintPart(Painter painter, DialogPart part, Color tint)
    {
        var wave = MathF.Sin(dialog.Age / part.Period * MathF.Tau);
        var place = Place(part.At, part.Scale * (1 + part.Breathe * wave), part.Angle + part.Sway * wave);
        if ((part.Sprite ?? dialog.Page.Picture) is { } sprite)
            painter.DrawSprite(sprite, place, tint);
    }

    private void PaintWords(Painter painter, Color tint)
    {
        painter.DrawText(title, Rect.Around(dialog.Layout.TitleAt, TitleBox), tint);
        if (text.Text != "")
            painter.DrawText(text, TextArea, tint);
        if (detail.Text != "")
            painter.DrawText(detail, dialog.Layout.TextArea with { Y = TextBottom, Height = detail.Size.Y }, tint);
    }
}
