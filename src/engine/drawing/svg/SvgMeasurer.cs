/*
 * Walks an element as a drawing would, but gathers a rectangle in the target space instead of
 * painting. The field bounds is shared by the whole walk: Shape widens it, and Enter sets it aside
 * so that a clip cuts only its own element.
 */
using SkiaSharp;

namespace Bixie.Engine;

/// <summary>Finds the bounds of what an element paints, strokes included.</summary>
internal sealed class SvgMeasurer : SvgWalker
{
    private SKRect bounds;

    public static SKRect Measure(SvgElement element, in SvgStyle inherited, in SKMatrix space)
    {
        var measurer = new SvgMeasurer();
        measurer.Visit(element, inherited, space);
        return measurer.bounds;
    }

    protected override void Enter(SvgElement element, in SvgStyle style, in SKMatrix space)
    {
        // What earlier siblings covered is kept apart here and joined again after the clip.
        var before = bounds;
        bounds = SKRect.Empty;
        VisitContent(element, style, space);
        if (SvgShapes.Clip(element) is { } clip)
            bounds.Intersect(BoundsOf(clip, space));
        Include(before);
    }

    protected override void Shape(SKPath outline, in SvgStyle style, in SKMatrix space)
    {
        if (!style.Fill.IsNone)
            Include(BoundsOf(outline, space));
        if (!style.HasStroke)
            return;
        using var paint = StrokePaint(style);
        using var stroke = paint.GetFillPath(outline);
        Include(BoundsOf(stroke ?? outline, space));
    }

    private void Include(SKRect more)
    {
        // Rectangles without area are left out, so a line counts only through its stroke.
        if (more.Width > 0 && more.Height > 0)
            bounds = bounds.IsEmpty ? more : SKRect.Union(bounds, more);
    }

    private static SKRect BoundsOf(SKPath path, in SKMatrix space)
    {
        // Without skew the mapped box is exact. Under a rotation it would be too large: a circle
        // 20 wide turned by 45 degrees would measure about 28, so the path itself is turned.
        if (space is { SkewX: 0, SkewY: 0 })
            return space.MapRect(path.TightBounds);
        using var turned = new SKPath(path);
        turned.Transform(space);
        return turned.TightBounds;
    }
}
