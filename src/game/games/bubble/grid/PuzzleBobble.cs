namespace Bixie.Game.Bubble;

/// <summary>
/// The honeycomb that the balls hang in. Cells are listed row by row from the bottom; wide and narrow rows take turns, the
/// narrow ones half a cell to the right. Every lookup answers <see cref="None"/> when there is nothing.
/// </summary>
public sealed partial class PuzzleBobble
{
    public const int None = -1;
    public const string Bomb = "bomb";

    /// <summary>From one row to the next, in cell widths.</summary>
    public const float RowPitch = 0.5f / 0.57735026f;

    private readonly int m_MaxWidth;
    private readonly bool m_StartWithWiderRow;
    private readonly List<BallInfo> m_BallInfosList = [];

    private PuzzleBobble(int maxWidth, bool startWithWiderRow) =>
        (m_MaxWidth, m_StartWithWiderRow) = (maxWidth, startWithWiderRow);

    public IReadOnlyList<BallInfo> ballInfosList => m_BallInfosList;

    public static PuzzleBobble Create(int maxWidth, bool startWithWiderRow = true) => new(maxWidth, startWithWiderRow);

    public void AddOneStaticBallInfo(BallInfo info)
    {
        (info.rowIndex, info.columnIndex, info.isWiderRow) = m_BallInfosList switch
        {
            [] => (0, 0, m_StartWithWiderRow),
            [.., var last] when last.columnIndex < LastColumn(last) => (last.rowIndex, last.columnIndex + 1, last.isWiderRow),
            [.., var last] => (last.rowIndex + 1, 0, !last.isWiderRow),
        };
        info.indexInList = m_BallInfosList.Count;
        m_BallInfosList.Add(info);
    }

    public void BlankBallInfo(int indexInList)
    {
        var cell = m_BallInfosList[indexInList];
        (cell.tag, cell.userData, cell.isTop) = ("", null, false);
    }

    public int GetBallInfoIndex(object userData) => m_BallInfosList.FindIndex(cell => ReferenceEquals(cell.userData, userData));

    public int GetLowestBallRowIndex() => m_BallInfosList.Find(static cell => cell.HoldsBall)?.rowIndex ?? None;

    public int GetHighestBallRowIndex() => m_BallInfosList.FindLast(static cell => cell.HoldsBall)?.rowIndex ?? None;

    public List<int> GetRowIndexBallInfosList(int rowIndex) =>
        [.. m_BallInfosList.Where(cell => cell.rowIndex == rowIndex).Select(cell => cell.indexInList)];

    public int GetNeighbourIndex(int index, HexSide side)
    {
        var cell = m_BallInfosList[index];
        var reachesLeft = !cell.isWiderRow || cell.columnIndex > 0;
        var reachesRight = !cell.isWiderRow || cell.columnIndex < LastColumn(cell);
        var neighbour = side switch
        {
            HexSide.LeftDown when reachesLeft => index - m_MaxWidth,
            HexSide.Left when cell.columnIndex > 0 => index - 1,
            HexSide.LeftUp when reachesLeft => index + m_MaxWidth - 1,
            HexSide.RightUp when reachesRight => index + m_MaxWidth,
            HexSide.Right when cell.columnIndex < LastColumn(cell) => index + 1,
            HexSide.RightDown when reachesRight => index - m_MaxWidth + 1,
            _ => None,
        };
        return neighbour >= 0 && neighbour < m_BallInfosList.Count ? neighbour : None;
    }

    /// <summary>The cell itself, then its first ring, then its second, and so on.</summary>
    public List<int> GetBallInfoIndexListInTheRing(int targetBallInfoIndex, int ringCount)
    {
        List<int> found = [targetBallInfoIndex];
        for (var ring = 0; ring < ringCount; ring++)
            found = [.. found.Union(found.SelectMany(Neighbours))];
        return found;
    }

    private int LastColumn(BallInfo cell) => m_MaxWidth - (cell.isWiderRow ? 1 : 2);

    private IEnumerable<int> Neighbours(int index) =>
        Enum.GetValues<HexSide>().Select(side => GetNeighbourIndex(index, side)).Where(neighbour => neighbour != None);

    public sealed class BallInfo
    {
        /// <summary>A colour or the bomb. Empty for an empty cell, and for an anchor.</summary>
        public string tag = "";

        public object? userData;

        /// <summary>An anchor: balls stay up only while a chain of balls leads to one.</summary>
        public bool isTop;

        public int rowIndex;
        public int columnIndex;
        public bool isWiderRow;
        public int indexInList;

        public bool HoldsBall => tag.Length > 0 && !isTop;

        /// <summary>From the first cell of a wide bottom row, in cell widths.</summary>
        public Vector2 Place => new(columnIndex + (isWiderRow ? 0 : 0.5f), rowIndex * RowPitch);
    }
}
