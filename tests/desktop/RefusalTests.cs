using System.Text;
using Bixie.Desktop.Startup;

namespace Bixie.Desktop.Tests;

public class RefusalTests
{
    private const string Folder = "/home/ming/.local/share/GallantBixie";

    [IsolatedTheory]
    [InlineData(Language.English, 1)]
    [InlineData(Language.Chinese, 1)]
    [InlineData(Language.Chinese, 2)]
    public void A_refusal_is_drawn_in_the_game_s_fonts_which_have_every_character_of_it(Language language, int pixelsPerUnit)
    {
        var refusal = new StartupException($"The game is already running with its data in {Folder}.",
            $"游戏已经在运行了，它的数据在 {Folder}。");
        var (message, english) = (refusal.In(language), refusal.In(Language.English));

        var way = RefusalWindow.Choose(language, message, english);
        Assert.Empty(way.Undrawable);
        var picture = Assert.IsType<RefusalWindow.DrawnRefusal>(way).Picture;
        Assert.Subset(Letters(string.Concat(picture.Letters)), Letters(message + RefusalWindow.Title(language)));
        Assert.Contains(language == Language.Chinese ? "好的" : "OK", string.Concat(picture.Letters));

        // The window's pixels, and the points that its mouse counts in, which a dense display makes fewer.
        var window = Vector2.Round(picture.Size * pixelsPerUnit);
        var drawn = picture.Paint((int)window.X, (int)window.Y);
        Assert.Equal(window, drawn.Size);
        var button = picture.Button.Center * pixelsPerUnit;
        Assert.True(picture.Button.Contains(picture.ToUnits(new(button.X, window.Y - button.Y), window)));
        Assert.False(picture.Button.Contains(picture.ToUnits(new(button.X, window.Y - button.Y - 60 * pixelsPerUnit), window)));
        var mint = drawn.GetPixel((int)button.X - 60 * pixelsPerUnit, (int)button.Y);
        Assert.True(mint.G > mint.R + 0.2f, $"The button is {mint} where the mouse presses it.");

        // Every line of words has ink in it.
        var area = picture.Message;
        var lines = (int)MathF.Round(area.Height / (28 * 1.2f));
        for (var line = 0; line < lines; line++)
        {
            var (bottom, top) = (area.Max.Y - (line + 1) * area.Height / lines, area.Max.Y - line * area.Height / lines);
            var inked = Enumerable.Range((int)(bottom * pixelsPerUnit), (int)((top - bottom) * pixelsPerUnit)).Sum(y =>
                Enumerable.Range((int)(area.X * pixelsPerUnit), (int)(area.Width * pixelsPerUnit))
                    .Count(x => IsInk(drawn.GetPixel(x, y))));
            Assert.True(inked > 40 * pixelsPerUnit * pixelsPerUnit, $"Line {line} of the words has {inked} pixels of ink.");
        }
    }

    [IsolatedTheory]
    [InlineData("Fredoka-SemiBold")]
    [InlineData("Fredoka-Bold")]
    [InlineData("ZCOOLKuaiLe")]
    public void Only_where_the_game_s_fonts_cannot_be_read_does_the_system_s_box_show_the_refusal_with_its_english(string font)
    {
        using var damaged = ContentFiles.Mount([new($"Fonts/{font}.ttf", () => new MemoryStream("no font"u8.ToArray()))]);

        var way = RefusalWindow.Choose(Language.Chinese, "它坏了。", "It is broken.");

        var box = Assert.IsType<RefusalWindow.SystemBox>(way);
        Assert.Equal("它坏了。\nIt is broken.", box.Message);
        Assert.Equal(Letters("它坏了。"), [.. box.Undrawable]);
    }

    private static HashSet<Rune> Letters(string text) => [.. text.EnumerateRunes().Where(letter => !Rune.IsWhiteSpace(letter))];

    private static bool IsInk(Color pixel) => pixel.R < 0.5f && pixel.G < 0.3f && pixel.B < 0.5f;
}
