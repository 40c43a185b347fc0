using System.Text;
using Bixie.Desktop.Windowing;
using Bixie.Game.Core;

namespace Bixie.Desktop.Startup;

/// <summary>
/// A refusal to start as the game's dialogs show a message: a panel under a ribbon with the game's name, the words, and one
/// button. It is laid out in units, from the bottom left with y up, and painted at any number of pixels a unit.
/// </summary>
internal sealed class RefusalPicture
{
    public const float Width = 640;

    private const float Margin = 14;
    private const float TextWidth = 480;
    private const float TallestText = 380;
    private const float Gap = 28;
    private const float RibbonScale = 0.75f;
    private const float PressedScale = 0.92f;

    private static readonly Vector2 ButtonSize = new(200, 87);
    private static readonly Vector2 RibbonSize = new(380, 117);
    private static readonly Vector2 TitleBox = new(250, 52);
    private static readonly Color Sky = Color.FromRgb(0xD6F2FF);
    private static readonly Color Paper = Color.FromRgb(0xFFF8EC);
    private static readonly Color Mint = Color.FromRgb(0x4FD6A7);
    private static readonly Color Berry = Color.FromRgb(0xFF5C85);

    /// <summary>What the button says where the content has no word for it.</summary>
    private static readonly Dictionary<Language, string> PlainOk = new() { [Language.English] = "OK", [Language.Chinese] = "好" };

    private readonly TextLayout title;
    private readonly TextLayout text;
    private readonly TextLayout word;
    private readonly Sprite? panel = Part("UI/GeneralUI/Atlas/Dialog/panel");
    private readonly Sprite? ribbon = Part("UI/GeneralUI/Atlas/Dialog/ribbon_berry");
    private readonly Sprite? pill = Part("UI/GeneralUI/Atlas/Buttons/pill_mint");
    private readonly Sprite? icon = Part(NativeWindow.IconPath);

    /// <summary>Reads the game's fonts, and throws if it cannot.</summary>
    public RefusalPicture(Language language, string message)
    {
        title = new()
        {
            Text = RefusalWindow.Title(language),
            Box = TitleBox,
            Style = new() { Size = 44, Weight = FontWeight.Bold, Outline = 5, Shadow = new(0, -2), Wraps = false },
        };
        text = new()
        {
            Text = message,
            Box = new(TextWidth, TallestText),
            Style = new() { Size = 28, Color = Color.Ink, Align = TextAlign.Left, Balances = true },
        };
        word = new()
        {
            Text = ButtonWord(language),
            Box = ButtonSize - new Vector2(40, 24),
            Style = new() { Size = 42, Weight = FontWeight.Bold, Outline = 5, Wraps = false },
        };
        // Setting the words reads the fonts, so that one that cannot be read fails here rather than in the window.
        _ = title.Size + word.Size;
        Button = Rect.Around(new(Width / 2, Margin + 36 + ButtonSize.Y / 2), ButtonSize);
        var textBottom = Button.Max.Y + Gap;
        Message = Rect.Around(new(Width / 2, textBottom + text.Size.Y / 2), text.Size);
        Size = new(Width, textBottom + text.Size.Y + Gap + RibbonSize.Y + 4);
    }

    /// <summary>In units. A window shows it whole.</summary>
    public Vector2 Size { get; }

    public string Title => title.Text;

    /// <summary>The game's, for the window's frame and the task bar.</summary>
    public Texture? Icon => icon?.ToTexture();

    public Rect Button { get; }

    /// <summary>Where the words are.</summary>
    public Rect Message { get; }

    /// <summary>Every character that it draws.</summary>
    public IEnumerable<Rune> Letters => new[] { title, text, word }.SelectMany(layout => layout.Lines).SelectMany(line =>
        line.EnumerateRunes());

    /// <summary>The characters that none of the game's fonts has, which it draws as question marks.</summary>
    public IEnumerable<Rune> Missing => Fonts.Missing(string.Concat(title.Text, text.Text, word.Text));

    /// <summary>As large as fits a window's pixels, in the middle of them.</summary>
    public Texture Paint(int width, int height, bool isPressed = false)
    {
        var picture = new RenderTexture(width, height, hasAlpha: false);
        picture.Paint(painter =>
        {
            painter.DrawRect(new(0, 0, width, height), Sky);
            painter.UseSpace(new Matrix4x4(Placement(new(width, height))));
            PaintIn(painter, isPressed);
        });
        return picture;
    }

    /// <summary>The point in units under one that counts from the top left of a window of that size.</summary>
    public Vector2 ToUnits(Vector2 point, Vector2 window)
    {
        Matrix3x2.Invert(Placement(window), out var inverse);
        return Vector2.Transform(point with { Y = window.Y - point.Y }, inverse);
    }

    /// <summary>From units to a window's pixels or points, from its bottom left.</summary>
    private Matrix3x2 Placement(Vector2 window)
    {
        var scale = Math.Min(window.X / Size.X, window.Y / Size.Y);
        return Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(Vector2.Round((window - Size * scale) / 2));
    }

    private static string ButtonWord(Language language)
    {
        try
        {
            return Content.Load<StringsTable>(StringsTable.Path).Texts.GetValueOrDefault("@survey:ok") is { } ok
                ? language == Language.Chinese ? ok.Zh : ok.En
                : PlainOk[language];
        }
        catch (ContentException)
        {
            return PlainOk[language];
        }
    }

    /// <summary>Art of the game's dialogs. Without it, the refusal is still drawn, in plain colours.</summary>
    private static Sprite? Part(string path)
    {
        try
        {
            return Content.Find<Sprite>(path);
        }
        catch (ContentException)
        {
            return null;
        }
    }

    private static void Draw(Painter painter, Sprite? sprite, Rect area, Color orPlain, float scale)
    {
        if (sprite is null)
            painter.DrawRect(area, orPlain);
        else
            painter.DrawSliced(sprite, area, Color.White, scale);
    }

    private void PaintIn(Painter painter, bool isPressed)
    {
        var top = Rect.Around(new(Width / 2, Size.Y - 4 - RibbonSize.Y / 2), RibbonSize);
        Draw(painter, panel, Rect.Between(new(Margin, Margin), new(Width - Margin, top.Center.Y)), Paper, RibbonScale);
        Draw(painter, ribbon, top, Berry, RibbonScale);
        painter.DrawText(title, Rect.Around(top.Center + new Vector2(0, 10), TitleBox), Color.White);
        painter.DrawText(text, Message, Color.White);

        var shrink = isPressed ? PressedScale : 1;
        var button = Rect.Around(Button.Center, Button.Size * shrink);
        Draw(painter, pill, button, Mint, RibbonScale * shrink);
        painter.DrawText(word, Rect.Around(button.Center + new Vector2(0, 4), button.Size), Color.White, shrink);
    }
}
