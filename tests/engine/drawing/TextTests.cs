/*
 * Checks line breaking, balancing, shrinking and colour markup through `TextLayout`, which works
 * out `Lines`, `Size` and `FontSize` from its text, box and style. Unless a style says otherwise
 * the size is 40, which the widths in the cases rely on.
 */
using static Bixie.Engine.Tests.Pictures;

namespace Bixie.Engine.Tests;

public class TextTests
{
    /// <summary>
    /// A width of 0 sets no limit. In 125 three Chinese characters of 40 fit, but `！` may not begin
    /// a line, so it takes `小` down with it. A surplus `[-]` vanishes, while `[1]` is no markup and
    /// stays.
    /// </summary>
    [IsolatedFact]
    public void LinesBreakByTheRulesOfEachScript()
    {
        (string Text, float Width, string[] Lines)[] cases =
        [
            ("Drag Bixie to move", 220, ["Drag Bixie", "to move"]),
            ("one\n\ntwo", 0, ["one", "", "two"]),
            ("勇敢小卫士莓莓", 125, ["勇敢小", "卫士莓", "莓"]),
            ("勇敢小！卫士", 125, ["勇敢", "小！卫", "士"]),
            ("[FF56A6FF]Bixie[-][-] [1]", 0, ["Bixie [1]"]),
            ("/home/bixie/GallantBixie/screenshot.png", 330, ["/home/bixie/", "GallantBixie/", "screenshot.png"]),
        ];
        Assert.All(cases, each => Assert.Equal(each.Lines, new TextLayout { Text = each.Text, Box = new(each.Width, 0) }.Lines));
    }

    [IsolatedFact]
    public void BalancedLinesLeaveNoWordAlone()
    {
        (string Text, float Width, string[] Lines)[] cases =
        [
            ("现在没有可以评分的商店页面。把莓莓介绍给好朋友吧！", 500, ["现在没有可以评分的商店页", "面。把莓莓介绍给好朋友吧！"]),
            ("把莓莓介绍给好朋友吧！", 330, ["把莓莓介绍给", "好朋友吧！"]),
            ("Tell a friend about Bixie", 400, ["Tell a friend", "about Bixie"]),
            ("Bixie", 400, ["Bixie"]),
        ];
        // At 40 a character, 330 holds eight of the eleven in the second case and would leave
        // three; balanced, they split six and five.
        var style = new TextStyle { Balances = true };
        Assert.All(cases, each =>
            Assert.Equal(each.Lines, new TextLayout { Text = each.Text, Box = new(each.Width, 0), Style = style }.Lines));
    }

    [IsolatedFact]
    public void ATextShrinksToItsBoxRatherThanSplitAWord()
    {
        var layout = new TextLayout { Text = "Congratulations", Box = new(150, 200) };
        Assert.Equal(["Congratulations"], layout.Lines);
        // The lower bound keeps the text from shrinking much further than the box demands.
        Assert.InRange(layout.Size.X, 135, 150);
        // The same layout must measure again from the full size, not from the shrunken one.
        layout.Text = "Yes";
        Assert.Equal(40, layout.FontSize);
    }

    [IsolatedFact]
    public void MarkupColoursNestAndTheOutlineSurroundsBothScripts()
    {
        var style = new TextStyle { Size = 30, Outline = 3, OutlineColor = new(0, 1, 0), Align = TextAlign.TopLeft };
        var layout = new TextLayout { Text = "[FF0000][0000FF]H[-]莓[-]H", Style = style };
        var picture = Painted(painter => painter.DrawText(layout, new(0, 0, 100, 100), Color.White));

        var columns = Enumerable.Range(0, 100).SelectMany(x => Enumerable.Range(60, 40).Select(y => picture.Hex(x, y)));
        // Columns are read from left to right and `Distinct` keeps first appearances, so this is
        // the order of colours across the text: outline, inner colour, outer colour, then the
        // plain one. Blended edge pixels are filtered out.
        Assert.Equal([Green, Blue, Red, White], columns.Where(seen => seen is Green or Blue or Red or White).Distinct());
        Assert.Equal(["\u0416"], Fonts.Missing("Bixie 莓莓！\n\u0416").Select(letter => letter.ToString()));
    }
}
