namespace Bixie.Engine;

/// <summary>
/// A component that draws. A camera draws by sorting layer, order, material queue and widget depth, then from far to near, and
/// what is still level in the order of the tree.
/// </summary>
public abstract class Renderer : Component
{
    private Matrix3x2 lastPlace;

    [Authored]
    public SortingLayer SortingLayer { get; set; }

    /// <summary>The higher is drawn in front.</summary>
    [Authored]
    public int Order { get; set; }

    [Authored]
    public Material? Material { get; set; }

    /// <summary>What it covers in its own space; null when it cannot tell, and is drawn wherever the camera looks.</summary>
    public virtual Rect? LocalBounds => null;

    /// <summary>The upright rectangle that it covers in the world.</summary>
    public Rect Bounds => (LocalBounds ?? default).Transformed(Owner.LocalToWorld);

    /// <summary>
    /// Its place in the order of drawing. Below a panel its order is its depth there, unless it has a layer of its own.
    /// </summary>
    public virtual DrawOrder DrawOrder => SortingLayer == SortingLayer.Default && Owner.GetInParents<Panel>() is { } panel
        ? panel.OrderAt(Order)
        : new(SortingLayer, Order, Material?.Queue ?? Material.DefaultQueue);

    /// <summary>Draws in the object's own space. It must not change the scene.</summary>
    protected abstract void Draw(Painter painter);

    internal void TakeTurn(Painter painter, int clip, float alpha)
    {
        painter.BeginTurn(Owner.LocalToWorld, clip, alpha, Material);
        painter.IsAtRest = !painter.IsLive || painter.ToSurface == lastPlace;
        if (painter.IsLive)
            lastPlace = painter.ToSurface;
        if (LocalBounds is not { } bounds || painter.CanSee(bounds))
            Draw(painter);
    }
}
