using System.Text;

namespace Bixie.Engine;

/// <summary>The game's fonts. Each character comes from the first of them that has it.</summary>
public static class Fonts
{
    private static readonly Font SemiBold = new("Fonts/Fredoka-SemiBold");
    private static readonly Font Bold = new("Fonts/Fredoka-Bold");
    private static readonly Font Chinese = new("Fonts/ZCOOLKuaiLe");

    /// <summary>The characters of a text that no font can show.</summary>
    public static IEnumerable<Rune> Missing(string text) =>
        text.EnumerateRunes().Distinct().Where(letter => !Rune.IsWhiteSpace(letter) && Find(letter, FontWeight.SemiBold) is null);

    internal static Glyph? Find(Rune letter, FontWeight weight, bool prefersChinese = false)
    {
        var latin = weight == FontWeight.Bold ? Bold : SemiBold;
        return prefersChinese ? Chinese.Find(letter) ?? latin.Find(letter) : latin.Find(letter) ?? Chinese.Find(letter);
    }
}
