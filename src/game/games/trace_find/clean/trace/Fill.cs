namespace Bixie.Game.Clean;

/// <summary>A one-stroke puzzle: a path grows from its start through side neighbours until no cell of the grid is left.</summary>
public sealed class Fill
{
    private readonly List<int> m_FilledGridIndexList = [];

    public delegate void FillGridAction(Fill fill, object activeUserData, object lastActiveUserData);

    public delegate void BackFlowGridAction(Fill fill, object activeUserData, List<object> backFlowGridUserDataList);

    public enum GridStatus
    {
        NOT_FILLED,
        FILLED,

        /// <summary>A hole.</summary>
        BLANK,

        /// <summary>The head of the path.</summary>
        ACTIVE,
    }

    /// <summary>The cells, row by row.</summary>
    public List<GridInfo> gridInfos { get; } = [];

    public int rowWidth { get; set; } = 2;

    /// <summary>What hangs on the path's cells, from its start to its head.</summary>
    public List<object> filledGridUserDataList => m_FilledGridIndexList.ConvertAll(index => gridInfos[index].userData!);

    public static Fill Create(int width) => new() { rowWidth = width };

    public void AddOneGridInfo(GridInfo info)
    {
        (info.rowIndex, info.columnIndex) = gridInfos switch
        {
            [.., var last] when last.columnIndex < rowWidth - 1 => (last.rowIndex, last.columnIndex + 1),
            [.., var last] => (last.rowIndex + 1, 0),
            _ => (0, 0),
        };
        info.indexInList = gridInfos.Count;
        gridInfos.Add(info);
        if (info.GridStatus == GridStatus.ACTIVE)
            m_FilledGridIndexList.Add(info.indexInList);
    }

    public int GetGridInfoIndex(object userData)
    {
        foreach (var info in gridInfos)
        {
            if (info.userData == userData)
                return info.indexInList;
        }

        return -1;
    }

    public int GetLeftGridInfoIndex(int index) => gridInfos[index].columnIndex >= 1 ? Existing(index - 1) : -1;

    public int GetUpGridInfoIndex(int index) => Existing(index - rowWidth);

    public int GetRightGridInfoIndex(int index) => gridInfos[index].columnIndex + 1 < rowWidth ? Existing(index + 1) : -1;

    public int GetDownGridInfoIndex(int index) => Existing(index + rowWidth);

    /// <summary>Left, up, right and down; -1 where the grid ends.</summary>
    public int[] Neighbours(int index) =>
        [GetLeftGridInfoIndex(index), GetUpGridInfoIndex(index), GetRightGridInfoIndex(index), GetDownGridInfoIndex(index)];

    /// <summary>Grows the path onto a free cell beside its head. Any other cell changes nothing.</summary>
    public void FillGrid(object userData, FillGridAction callback)
    {
        var index = GetGridInfoIndex(userData);
        if (!Is(index, GridStatus.NOT_FILLED))
            return;

        foreach (var head in Neighbours(index))
        {
            if (!Is(head, GridStatus.ACTIVE))
                continue;
            gridInfos[head].GridStatus = GridStatus.FILLED;
            gridInfos[index].GridStatus = GridStatus.ACTIVE;
            m_FilledGridIndexList.Add(index);
            callback(this, userData, gridInfos[head].userData!);
            return;
        }
    }

    /// <summary>Cuts the path back to a cell behind its head. Any other cell changes nothing.</summary>
    public void BackFlowGrid(object userData, BackFlowGridAction callback)
    {
        var index = GetGridInfoIndex(userData);
        var kept = m_FilledGridIndexList.IndexOf(index) + 1;
        if (kept == 0 || !Is(index, GridStatus.FILLED))
            return;

        var dropped = m_FilledGridIndexList[kept..];
        var droppedData = filledGridUserDataList[kept..];
        m_FilledGridIndexList.RemoveRange(kept, dropped.Count);
        gridInfos[index].GridStatus = GridStatus.ACTIVE;
        foreach (var cell in dropped)
            gridInfos[cell].GridStatus = GridStatus.NOT_FILLED;
        callback(this, userData, droppedData);
    }

    public bool IsFinished() => !gridInfos.Exists(static info => info.GridStatus == GridStatus.NOT_FILLED);

    public bool IsActive(object userData) => Is(GetGridInfoIndex(userData), GridStatus.ACTIVE);

    /// <summary>Starts the path afresh at the active cell, for a caller that has set the statuses itself.</summary>
    public void RefreshFilledGridIndexList()
    {
        m_FilledGridIndexList.Clear();
        if (gridInfos.Find(static info => info.GridStatus == GridStatus.ACTIVE) is { } start)
            m_FilledGridIndexList.Add(start.indexInList);
    }

    private int Existing(int index) => index >= 0 && index < gridInfos.Count ? index : -1;

    private bool Is(int index, GridStatus status) => index >= 0 && gridInfos[index].GridStatus == status;

    public sealed class GridInfo
    {
        public GridStatus GridStatus { get; set; }

        /// <summary>The caller's own object for this cell, compared by identity.</summary>
        public object? userData { get; set; }

        public int rowIndex { get; set; }

        public int columnIndex { get; set; }

        public int indexInList { get; set; }
    }
}
