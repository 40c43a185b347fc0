namespace Bixie.Engine;

/// <summary>
/// A place in the order of drawing; each part decides only when those before it are level. The greater is in front.
/// </summary>
public readonly record struct DrawOrder(
    SortingLayer Layer, int Order, int Queue = Material.DefaultQueue, int PanelDepth = 0, int WidgetDepth = 0)
    : IComparable<DrawOrder>
{
    public int CompareTo(DrawOrder other) => ((int)Layer, Order, Queue, PanelDepth, WidgetDepth)
        .CompareTo(((int)other.Layer, other.Order, other.Queue, other.PanelDepth, other.WidgetDepth));
}
