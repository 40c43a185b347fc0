namespace Bixie.Game.Clean;

/// <summary>A chain of segments on a grid. The head picks a cell, and each of the others steps after the one ahead.</summary>
public sealed partial class JunkSnake
{
    private const string Prefabs = "UI/P006Clean2/Prefabs/";
    private const float StepSeconds = 0.6f;
    private const float SettleSeconds = 0.5f;

    private readonly Fill grid;
    private readonly List<SnakeSegment> segments = [];
    private Action? onStopped;

    /// <param name="startCells">The head's first.</param>
    public JunkSnake(Fill grid, SceneObject parent, IEnumerable<int> startCells)
    {
        this.grid = grid;
        foreach (var (number, cell) in startCells.Index())
        {
            var body = Template.Instantiate(Prefabs + (number == 0 ? "snakeHead" : "snakeBody"), parent);
            body.Position = TraceBoard.CellOf(grid, cell).Position;
            body.Require<SortingGroup>().Order -= number;
            body.Active = false;
            segments.Add(new(body, cell));
        }
    }

    /// <summary>From the head to the tail.</summary>
    public IReadOnlyList<SnakeSegment> Segments => segments;

    public SnakeSegment Head => segments[0];

    public bool IsMoving { get; private set; }

    /// <summary>
    /// The cells that bring the head to the start of a shape with the body along it, to be walked from the last to the
    /// first: along the head's column, along the row of the shape's end, and backwards through the shape.
    /// </summary>
    public static List<int> CalculateRunPathIndexList(IReadOnlyList<int> shape, int head, int width)
    {
        List<int> route = [.. shape];
        if (shape is not [.., var cell])
            return route;

        while (cell != head)
        {
            cell += cell % width != head % width ? Math.Sign(head % width - cell % width) : Math.Sign(head - cell) * width;
            if (cell != head)
                route.Add(cell);
        }

        return route;
    }

    public SnakeSegment SegmentOf(SceneObject body) => segments.First(segment => segment.Owner == body);

    public void Wander()
    {
        if (!IsMoving)
            Step(() => onStopped is null ? PickNeighbour() : null, ReportStop);
    }

    /// <summary>Ends a wander after the step under way.</summary>
    public void Stop(Action callback)
    {
        if (IsMoving)
            onStopped ??= callback;
    }

    public void CurlInto(IReadOnlyList<int> shape, Action callback)
    {
        if (IsMoving)
            return;
        var route = new Stack<int>(CalculateRunPathIndexList(shape, Head.Index, grid.rowWidth));
        if (route.TryPeek(out var first) && first == Head.Index)
            route.Pop();
        Step(() => route.TryPop(out var cell) ? cell : null, () => Tween.After(SettleSeconds, callback));
    }

    private void ReportStop()
    {
        var callback = onStopped;
        onStopped = null;
        callback?.Invoke();
    }

    /// <summary>Never back into the neck, and over its own body only when there is no other way.</summary>
    private int PickNeighbour()
    {
        var open = grid.Neighbours(Head.Index).Where(cell => cell >= 0 && cell != segments[1].Index).ToList();
        var free = open.FindAll(cell => segments.TrueForAll(segment => segment.Index != cell));
        return Chance.Pick(free.Count > 0 ? free : open);
    }

    // All segments share one step, so that uneven frames cannot pull the chain apart.
    private void Step(Func<int?> nextCell, Action atRest)
    {
        if (nextCell() is not { } target)
        {
            IsMoving = false;
            atRest();
            return;
        }

        IsMoving = true;
        var step = Tween.Sequence();
        foreach (var segment in segments)
        {
            (segment.NextIndex, target) = (target, segment.Index);
            step.Insert(0, segment.Owner.MoveTo(TraceBoard.CellOf(grid, segment.NextIndex).Position, StepSeconds).Linear());
            Steer(segment);
        }

        step.OnComplete(() =>
        {
            segments.ForEach(static segment => segment.Index = segment.NextIndex);
            Step(nextCell, atRest);
        });
    }

    private void Steer(SnakeSegment segment)
    {
        var side = Array.IndexOf(grid.Neighbours(segment.Index), segment.NextIndex);
        var direction = side < 0 ? SnakeSegment.Direction.None : SnakeSegment.Direction.Left + side;
        if (segment == Head)
            segment.Show(direction);
        else
            segment.Turn(direction);
    }
}
