namespace Bixie.Engine;

/// <summary>Lays its active children out in rows of equal cells, from the top left.</summary>
public sealed class Table : Component
{
    /// <summary>Cells in a row; 0 puts all in one.</summary>
    [Authored]
    public int Columns { get; set; }

    /// <summary>When none is given, the size of the largest child's widgets.</summary>
    [Authored]
    public Vector2? Cell { get; set; }

    /// <summary>The space between neighbouring cells.</summary>
    [Authored]
    public Vector2 Gap { get; set; }

    /// <summary>The place of the whole table that stands on this object's origin.</summary>
    [Authored]
    public Side Pivot { get; set; } = Side.Center;

    public void Reposition()
    {
        var items = Owner.Children.Where(child => child.Active).ToList();
        if (items.Count == 0)
            return;

        var cell = Cell ?? items.Select(item => Widget.BoundsOf(item, Owner)?.Size ?? default).Aggregate(Vector2.Max);
        var columns = Columns > 0 ? Math.Min(Columns, items.Count) : items.Count;
        var size = new Vector2(columns, (items.Count + columns - 1) / columns) * (cell + Gap) - Gap;
        var topLeft = new Vector2(0, size.Y) - size * Pivot.Fraction;
        foreach (var (index, item) in items.Index())
        {
            var offset = new Vector2(index % columns, index / columns) * (cell + Gap) + cell / 2;
            item.LocalPosition = new(topLeft.X + offset.X, topLeft.Y - offset.Y, item.LocalPosition.Z);
        }
    }

    protected override void OnCreate() => Reposition();
}
