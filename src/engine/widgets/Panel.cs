namespace Bixie.Engine;

/// <summary>Orders, fades and clips all that is drawn below it. Its depth counts before that of any widget.</summary>
public sealed class Panel : Opacity, IClipping
{
    [Authored(Main = true)]
    public int Depth { get; set; }

    /// <summary>The window that its contents are seen and touched through, in its own space.</summary>
    [Authored]
    public Rect? Clip { get; set; }

    /// <summary>Its place among the sprites of the same camera; when none is given, that of the panel above it.</summary>
    [Authored]
    public SortingLayer? SortingLayer { get; set; }

    /// <inheritdoc cref="SortingLayer"/>
    [Authored]
    public int? Order { get; set; }

    Rect? IClipping.ClipArea => Clip;

    /// <summary>The place in the order of drawing of something at a depth in this panel.</summary>
    internal DrawOrder OrderAt(int depth)
    {
        var outer = Owner.Parent?.GetInParents<Panel>()?.OrderAt(0) ?? default;
        return new(SortingLayer ?? outer.Layer, Order ?? outer.Order, PanelDepth: Depth, WidgetDepth: depth);
    }
}
