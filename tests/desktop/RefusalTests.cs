/*
 * A startup refusal is taken through RefusalWindow.Choose, which gives either a dialog drawn with
 * the game's own fonts or the system's box. The first test paints the drawn one to a picture,
 * presses its button with window coordinates, and looks for ink in each line. The second damages
 * one content file at a time and expects the box. Picture coordinates run upwards from the bottom,
 * and the mouse's run downwards from the top.
 */
using System.Text;
using Bixie.Desktop.Dialogs;
using Bixie.Desktop.Startup;

namespace Bixie.Desktop.Tests;

public class RefusalTests
{
    /// <summary>
    /// A long path without spaces, in Latin letters even within the Chinese message, tries both the
    /// line breaking and the mix of fonts.
    /// </summary>
    private const string Folder = "/home/ming/.local/share/GallantBixie";

    [IsolatedTheory]
    [InlineData(Language.English, 1)]
    [InlineData(Language.Chinese, 1)]
    [InlineData(Language.Chinese, 2)]
    public void A_refusal_is_the_game_s_message_dialog_drawn_in_fonts_which_have_every_character_of_it(
        Language language, int pixelsPerPoint)
    {
        var refusal = new StartupException($"The game is already running with its data in {Folder}.",
            $"游戏已经在运行了，它的数据在 {Folder}。");
        var (message, english) = (refusal.In(language), refusal.In(Language.English));

        var way = RefusalWindow.Choose(language, message, english);
        Assert.Empty(way.Undrawable);
        var drawn = Assert.IsType<RefusalWindow.DrawnRefusal>(way);
        Assert.Equal((DialogKind.Message, message), (drawn.Dialog.Kind, drawn.Dialog.Detail));
        var title = language == Language.Chinese ? "莓莓说" : "Bixie says";
        // Sets of letters are compared, since the dialog breaks the message into lines and its
        // Lines hold the title too.
        Assert.Equal(Letters(message + title), Letters(string.Concat(drawn.Dialog.View.Lines)));

        // The window's pixels, and the points that its mouse counts in, which a dense display makes fewer.
        var points = Vector2.Round(drawn.Size);
        var pixels = points * pixelsPerPoint;
        var picture = drawn.Paint((int)pixels.X, (int)pixels.Y);
        var place = drawn.Dialog.Place;
        Assert.Equal(pixels, picture.Size);
        // The size was rounded to whole points, so the scale is only nearly the number of pixels
        // per point.
        Assert.Equal(pixelsPerPoint, place.Scale, 0.05f);

        // The button, where the mouse presses it: a press counts only where it is let go of on the button as well.
        var button = drawn.Dialog.PointOf(yes: true);
        // The offset grows with the scale, so the same spot of the button is read at either
        // density. The face is known by its green.
        var face = picture.GetPixel((int)(button.X - 45 * place.Scale), (int)button.Y);
        Assert.True(face.G > face.R + 0.2f, $"The button is {face} where the mouse presses it.");
        var above = button + new Vector2(0, 90 * pixelsPerPoint);
        // Pressing on the button and leaving it, arriving from outside, and staying outside must
        // all leave the dialog unanswered.
        foreach (var (from, to) in new[] { (button, above), (above, button), (above, above) })
        {
            drawn.Touch(TouchPhase.Began, InWindow(from), points, pixels);
            drawn.Touch(TouchPhase.Ended, InWindow(to), points, pixels);
            Assert.False(drawn.Dialog.IsAnswered, $"A press at {from} let go of at {to} closed the window.");
        }
        drawn.Touch(TouchPhase.Began, InWindow(button), points, pixels);
        Assert.Same(drawn.Dialog.Layout.Buttons[0], drawn.Dialog.Pressed);
        drawn.Touch(TouchPhase.Ended, InWindow(button), points, pixels);
        Assert.True(drawn.Dialog.IsAnswered);

        // Every line of the message has ink in it.
        var area = drawn.Dialog.View.TextArea;
        var (corner, size) = (place.PixelOf(area.Min), area.Size * place.Scale);
        // One of the lines is the title, which lies outside the text area.
        var lines = drawn.Dialog.View.Lines.Count() - 1;
        Assert.InRange(lines, 2, 6);
        for (var line = 0; line < lines; line++)
        {
            var (bottom, top) = (corner.Y + size.Y - (line + 1) * size.Y / lines, corner.Y + size.Y - line * size.Y / lines);
            var inked = Enumerable.Range((int)bottom, (int)(top - bottom)).Sum(y =>
                Enumerable.Range((int)corner.X, (int)size.X).Count(x => IsInk(picture.GetPixel(x, y))));
            // Ink grows with the square of the density: more than 40 pixels at one pixel per
            // point, more than 160 at two.
            Assert.True(inked > 40 * pixelsPerPoint * pixelsPerPoint, $"Line {line} of the words has {inked} pixels of ink.");
        }

        // The mouse counts from the top left, in points.
        Vector2 InWindow(Vector2 pixel) => new Vector2(pixel.X, pixels.Y - pixel.Y) / pixelsPerPoint;
    }

    [IsolatedTheory]
    [InlineData("Fonts/Fredoka-SemiBold.ttf")]
    [InlineData("Fonts/Fredoka-Bold.ttf")]
    [InlineData("Fonts/ZCOOLKuaiLe.ttf")]
    [InlineData("Desktop/Dialogs.yaml")]
    [InlineData("Desktop/Dialogs.svg")]
    public void Only_where_the_game_s_fonts_or_dialog_cannot_be_read_does_the_system_s_box_show_the_refusal_with_its_english(
        string file)
    {
        // The damaged file stands in for the real one until the test ends, when disposing takes it
        // away again.
        using var damaged = ContentFiles.Mount([new(file, () => new MemoryStream("no font"u8.ToArray()))]);

        var way = RefusalWindow.Choose(Language.Chinese, "它坏了。", "It is broken.");

        var box = Assert.IsType<RefusalWindow.SystemBox>(way);
        Assert.Equal("它坏了。\nIt is broken.", box.Message);
        // The box's message holds the English as well, but only the Chinese characters are
        // reported as undrawable.
        Assert.Equal(Letters("它坏了。"), [.. box.Undrawable]);
    }

    /// <summary>
    /// Runes keep a character outside the basic plane whole, where chars would give two halves.
    /// </summary>
    private static HashSet<Rune> Letters(string text) => [.. text.EnumerateRunes().Where(letter => !Rune.IsWhiteSpace(letter))];

    /// <summary>
    /// The limit on green is the lowest, so the button's colour does not count as ink even when
    /// dark.
    /// </summary>
    private static bool IsInk(Color pixel) => pixel.R < 0.5f && pixel.G < 0.3f && pixel.B < 0.5f;
}
