namespace Bixie.Game.Clean;

/// <summary>Lets a finger draw the path of a <see cref="Fill"/> over objects with colliders, and shows it as lines.</summary>
public sealed class TraceBoard
{
    private const string LineTemplate = "UI/P005Clean1/Prefabs/line";

    /// <summary>A stroke is looked at this often along its way, so that a quick one skips no cell.</summary>
    private const float SweepStep = 0.5f;

    private readonly List<SceneObject> lines = [];
    private readonly Fill.FillGridAction onGrown;
    private readonly Fill.BackFlowGridAction onCutBack;
    private readonly Action onFinished;

    /// <param name="grown">Gets the new head of the path.</param>
    /// <param name="dropped">Gets each cell that has left the path.</param>
    public TraceBoard(SceneObject root, Action<SceneObject> grown, Action<SceneObject> dropped, Action finished)
    {
        (Root, onFinished) = (root, finished);
        onGrown = (_, head, last) =>
        {
            grown((SceneObject)head);
            AddLine(((SceneObject)last).Position, ((SceneObject)head).Position);
        };
        onCutBack = (_, _, cells) => cells.ForEach(cell =>
        {
            dropped((SceneObject)cell);
            RemoveLastLine();
        });
    }

    /// <summary>Holds the cells and the lines.</summary>
    public SceneObject Root { get; }

    public Fill FillObject { get; set; } = new();

    public bool TouchEnabled { get; set; }

    /// <summary>Which of the page's puzzles this is.</summary>
    public int ConfigNumber { get; set; }

    /// <summary>The path so far, from its start.</summary>
    public List<SceneObject> Path => [.. FillObject.filledGridUserDataList.Cast<SceneObject>()];

    public static SceneObject CellOf(Fill grid, int index) => (SceneObject)grid.gridInfos[index].userData!;

    /// <summary>Puts a grid's cells in their rows and columns, centred on where the root stands.</summary>
    public void Arrange(Fill grid, float spacing)
    {
        var sum = Vector3.Zero;
        foreach (var info in grid.gridInfos)
            sum += CellOf(grid, info.indexInList).LocalPosition = new Vector3(info.columnIndex, -info.rowIndex, 0) * spacing;
        Root.Position -= sum / grid.gridInfos.Count;
    }

    public void Watch(SceneObject cell)
    {
        var trigger = TouchEventTrigger.GetTrigger(cell);
        trigger.onTouchBegan += OnTouchBegan;
        trigger.onTouchMoved += OnTouchMoved;
    }

    public void ClearLines()
    {
        while (lines.Count > 0)
            RemoveLastLine();
    }

    private void OnTouchBegan(SceneObject cell, TouchEventData data)
    {
        if (TouchEnabled)
            Visit(cell);
        if (!TouchEnabled || !FillObject.IsActive(cell))
            data.trigger.BreakMovedAndEnded();
    }

    private void OnTouchMoved(SceneObject sender, TouchEventData data)
    {
        var steps = Math.Max(1, (int)MathF.Ceiling(data.deltaInWorld.Length() / SweepStep));
        for (var step = 1; step <= steps && TouchEnabled; step++)
        {
            if (CellAt(Vector3.Lerp(data.lastWorldPostion, data.worldPosition, (float)step / steps)) is { } cell)
                Visit(cell);
        }

        if (!TouchEnabled)
            data.trigger.BreakMovedAndEnded();
    }

    private SceneObject? CellAt(Vector3 point)
    {
        foreach (var info in FillObject.gridInfos)
        {
            if (info.userData is SceneObject cell && cell.Require<Collider2D>().Contains(point))
                return cell;
        }

        return null;
    }

    private void Visit(SceneObject cell)
    {
        FillObject.FillGrid(cell, onGrown);
        FillObject.BackFlowGrid(cell, onCutBack);
        if (!FillObject.IsFinished())
            return;

        Log.Info("Finished");
        TouchEnabled = false;
        onFinished();
    }

    private void AddLine(Vector3 from, Vector3 to)
    {
        var line = Template.Instantiate(LineTemplate, Root);
        line.Name = "line";
        SegmentSprite.Stretch(line.Require<SpriteRenderer>(), from, to);
        lines.Add(line);
    }

    private void RemoveLastLine()
    {
        lines[^1].Destroy();
        lines.RemoveAt(lines.Count - 1);
    }
}
