/*
 * Tests the hexagonal grid by itself, without a scene: which cells touch, which balls pop and
 * which fall. Grid builds it from a string of cells and stores each filled cell's index as its
 * user data, so the lists handed to the callback can be compared with plain cell numbers.
 */
using Bixie.Game.Bubble;

namespace Bixie.Game.Tests;

public sealed class PuzzleBobbleTests
{
    [Theory]
    [InlineData(0, new[] { -1, -1, -1, 11, 1, -1 })]
    [InlineData(11, new[] { 0, -1, 21, 22, 12, 1 })]
    [InlineData(20, new[] { 9, 19, 30, 31, -1, 10 })]
    [InlineData(21, new[] { -1, -1, -1, 32, 22, 11 })]
    [InlineData(31, new[] { 20, 30, 41, -1, -1, -1 })]
    [InlineData(33, new[] { 22, 32, 43, -1, 34, 23 })]
    public void Neighbours_stop_at_the_edges_and_at_the_end_of_a_short_top_row(int cell, int[] expected)
    {
        // Rows hold 11 and 10 cells in turn, so 44 cells leave a fifth row of two, 42 and 43. Cell
        // 33 touches 43, but its upper right would be 44, which doesn't exist.
        var grid = Grid(11, new string('.', 44));

        Assert.Equal(expected, Enum.GetValues<HexSide>().Select(side => grid.GetNeighbourIndex(cell, side)));
    }

    // Rows from the bottom; # is an anchor.
    [Theory]
    [InlineData("..... r... rr... ####", "r", 0, new[] { 0, 5, 9, 10 }, new int[0])]
    [InlineData("..... r... g.... ####", "r", 0, new int[0], new int[0])]
    [InlineData("..gg. .rg. .r... ####", "r", 5, new[] { 5, 10, 6 }, new[] { 2, 3, 7 })]
    [InlineData("..... .... ..... ####", "bomb", 11, new[] { 11 }, new int[0])]
    [InlineData("..... rgrg rgrgr ####", "bomb", 0, new[] { 0, 5, 9, 10, 6 }, new int[0])]
    [InlineData("g.... r... r.... ####", "", 9, new int[0], new[] { 0, 5 })]
    public void A_ball_pops_its_group_and_drops_what_hung_on_it(string cells, string tag, int cell, int[] pops, int[] falls)
    {
        var grid = Grid(5, cells);
        List<object?>? popped = null, fallen = null;

        // Rows of 5 and 4 start at 0, 5, 9 and 14. In the third case the r at 5 joins 10 and 6; 7,
        // 3 and 2 hung on them and fall. A pair stays, and a bomb takes cells up to two steps away
        // whatever their tag.
        grid.InsertDynamicBallInfo(tag, cell, cell, (_, _, _, matched, cutOff) => (popped, fallen) = (matched, cutOff));

        // The callback must come even when nothing pops, or the list would still be null here.
        Assert.Equal(pops, popped!.Cast<int>());
        Assert.Equal(falls, fallen!.Cast<int>());
        Assert.All(pops.Concat(falls), gone => Assert.Null(grid.ballInfosList[gone].userData));
        Assert.Equal(4, grid.ballInfosList.Count(info => info.isTop));
    }

    private static PuzzleBobble Grid(int width, string cells)
    {
        var grid = PuzzleBobble.Create(width);
        foreach (var letter in cells.Replace(" ", ""))
        {
            grid.AddOneStaticBallInfo(new()
            {
                tag = char.IsLetter(letter) ? letter.ToString() : "",
                isTop = letter == '#',
                userData = letter == '.' ? null : grid.ballInfosList.Count,
            });
        }

        return grid;
    }
}
