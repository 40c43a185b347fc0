/*
 * Tests the path rules of Fill on small grids and the route by which JunkSnake reaches its next
 * shape. The Grid helpers store each cell's index as its user data, so events and paths read as
 * cell numbers.
 */
using Bixie.Game.Clean;

namespace Bixie.Game.Tests;

public sealed class FillTests
{
    /// <summary>
    /// Six cells in rows of four leave a last row of two, so nothing lies below cell 3 or to the
    /// right of 5.
    /// </summary>
    [Theory]
    [InlineData(0, -1, -1, 1, 4)]
    [InlineData(3, 2, -1, -1, -1)]
    [InlineData(4, -1, 0, 5, -1)]
    [InlineData(5, 4, 1, -1, -1)]
    public void Neighbours_end_at_the_edges_and_at_a_short_last_row(int cell, int left, int up, int right, int down) =>
        Assert.Equal([left, up, right, down], Grid(4, "S.....").Neighbours(cell));

    [Fact]
    public void The_path_grows_only_beside_its_head_and_is_cut_back_to_the_cell_touched()
    {
        var fill = Grid(3, "S.#...");
        List<string> events = [];
        void Touch(params int[] cells)
        {
            foreach (var cell in cells.Select(index => fill.gridInfos[index].userData!))
            {
                // Each touch tries to grow the path and then to cut it, so one list records both
                // in order.
                fill.FillGrid(cell, (_, head, last) => events.Add($"{last}>{head}"));
                fill.BackFlowGrid(cell, (_, head, dropped) => events.Add($"{head}<{string.Concat(dropped)}"));
            }
        }

        // The first 4 isn't beside the start, 2 is blank and 3 isn't beside 1. Going back to 0
        // drops 1, 4 and 5, which frees 4 and 1 for the second way round. Cell 5 stays empty, so
        // the puzzle isn't finished.
        Touch(4, 0, 1, 2, 3, 4, 4, 5, 0, 3, 4, 1);

        Assert.Equal(["0>1", "1>4", "4>5", "0<145", "0>3", "3>4", "4>1"], events);
        Assert.Equal("0341", string.Concat(fill.filledGridUserDataList));
        Assert.False(fill.IsFinished());
    }

    /// <summary>
    /// From 14 the route follows the bottom row to the column of the head, then climbs and stops
    /// one cell short: for head 7 it is 13, 12.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 9, 14, 13, 12, 11, 10, 5 })]
    [InlineData(7, new[] { 9, 14, 13, 12 })]
    [InlineData(4, new[] { 9, 14, 9 })]
    [InlineData(12, new[] { 9, 14, 13 })]
    [InlineData(14, new[] { 9, 14 })]
    public void The_snake_reaches_a_shape_by_its_own_column_and_the_row_of_the_end(int head, int[] route) =>
        Assert.Equal(route, JunkSnake.CalculateRunPathIndexList([9, 14], head, width: 5));

    internal static Fill Grid(int width, IEnumerable<Fill.GridStatus> cells)
    {
        var fill = Fill.Create(width);
        foreach (var (index, status) in cells.Index())
            fill.AddOneGridInfo(new() { GridStatus = status, userData = index });
        return fill;
    }

    private static Fill Grid(int width, string cells) => Grid(width, cells.Select(static cell => cell switch
    {
        'S' => Fill.GridStatus.ACTIVE,
        '#' => Fill.GridStatus.BLANK,
        _ => Fill.GridStatus.NOT_FILLED,
    }));
}
