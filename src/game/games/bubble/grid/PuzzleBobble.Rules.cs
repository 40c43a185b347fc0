/*
 * Applies the rules in two passes: first the balls that match or are blasted leave the grid, then
 * those that no longer hang from an anchor. Both passes gather indices, through Walk or the ring
 * lookup, and empty the cells through TakeOut. The callback receives the removed userData and
 * deals with the balls themselves.
 */
namespace Bixie.Game.Bubble;

// What pops and what falls when a ball is put in.
public sealed partial class PuzzleBobble
{
    public const int SmallestMatch = 3;
    public const int BlastRings = 2;

    public delegate void InsertDynamicBallInfoAction(
        PuzzleBobble pb, string insertedTag, object? insertedUserData, List<object?> matchedUserDataList,
        List<object?> willFallUserDataList);

    /// <summary>An empty tag takes a ball out. Without a callback no rule is applied.</summary>
    public void InsertDynamicBallInfo(
        string? insertedTag, object? insertedUserData, int insertedIndex, InsertDynamicBallInfoAction? callback)
    {
        var cell = m_BallInfosList[insertedIndex];
        var tag = insertedTag ?? "";
        (cell.tag, cell.userData) = (tag, insertedUserData);
        if (callback is null)
            return;

        if (tag.Length == 0)
            BlankBallInfo(insertedIndex);
        // A colour group counts the inserted ball, so it pops when it joins two others. A bomb
        // covers up to 1 + 6 + 12 = 19 cells, its own included.
        var matched = TakeOut(tag switch
        {
            "" => [],
            Bomb => MatchCondition2(insertedIndex),
            _ => MatchCondition1(insertedIndex) is { Count: >= SmallestMatch } group ? group : [],
        });
        // The fall is worked out after the matches have left, and the callback finds both groups
        // already gone from the grid.
        callback(this, tag, insertedUserData, matched, TakeOut(GetWillFallBallsInfoList()));
    }

    private List<object?> TakeOut(List<int> indices)
    {
        // Read first, because blanking sets userData to null.
        var taken = indices.ConvertAll(index => m_BallInfosList[index].userData);
        indices.ForEach(BlankBallInfo);
        return taken;
    }

    /// <summary>The balls of one colour that touch.</summary>
    private List<int> MatchCondition1(int insertedIndex)
    {
        List<int> group = [];
        Walk(insertedIndex, group, cell => cell.tag == m_BallInfosList[insertedIndex].tag);
        return group;
    }

    /// <summary>The balls in a bomb's reach.</summary>
    private List<int> MatchCondition2(int insertedIndex) =>
        GetBallInfoIndexListInTheRing(insertedIndex, BlastRings).FindAll(index => m_BallInfosList[index].HoldsBall);

    private List<int> GetWillFallBallsInfoList()
    {
        List<int> held = [];
        // One list serves all anchors, so a cell reached from one is not walked again from the
        // next. Without anchors every ball falls.
        foreach (var anchor in m_BallInfosList.Where(cell => cell.isTop))
            Walk(anchor.indexInList, held, static cell => cell.isTop || cell.HoldsBall);
        return [.. m_BallInfosList.Where(cell => cell.HoldsBall).Select(cell => cell.indexInList).Except(held)];
    }

    private void Walk(int index, List<int> reached, Predicate<BallInfo> enters)
    {
        if (reached.Contains(index) || !enters(m_BallInfosList[index]))
            return;
        // Added before the neighbours are tried, or two touching cells would call each other
        // without end.
        reached.Add(index);
        foreach (var neighbour in Neighbours(index))
            Walk(neighbour, reached, enters);
    }
}
