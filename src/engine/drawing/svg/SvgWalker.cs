using SkiaSharp;

namespace Bixie.Engine;

/// <summary>Goes through the visible elements in drawing order, handing styles and transforms down.</summary>
internal abstract class SvgWalker
{
    private const int DeepestNesting = 64;

    private int depth;

    /// <summary>
    /// Visits an element whatever its <c>display</c> says; <paramref name="space"/> includes its own placement.
    /// </summary>
    public void Visit(SvgElement element, in SvgStyle inherited, in SKMatrix space)
    {
        if (++depth > DeepestNesting)
            throw element.Error("this element uses itself");
        Enter(element, inherited.With(element), space);
        depth--;
    }

    /// <summary>Applies the element's clip and opacity around a call of <see cref="VisitContent"/>.</summary>
    protected abstract void Enter(SvgElement element, in SvgStyle style, in SKMatrix space);

    protected abstract void Shape(SKPath outline, in SvgStyle style, in SKMatrix space);

    protected void VisitContent(SvgElement element, in SvgStyle style, in SKMatrix space)
    {
        if (SvgShapes.IsShape(element))
        {
            Shape(SvgShapes.Outline(element, style), style, space);
        }
        else if (element.Name == "use")
        {
            VisitChild(element.Follow(element["href"]), style, space);
        }
        else
        {
            foreach (var child in element.Children)
                VisitChild(child, style, space);
        }
    }

    protected static SKPaint StrokePaint(in SvgStyle style) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = style.StrokeWidth,
        StrokeCap = style.Cap,
        StrokeJoin = style.Join,
        StrokeMiter = style.MiterLimit,
    };

    private void VisitChild(SvgElement child, in SvgStyle style, in SKMatrix space)
    {
        if ((child.Name is "g" or "use" || SvgShapes.IsShape(child)) && child["display"] != "none")
            Visit(child, style, space.PreConcat(SvgShapes.Placement(child)));
    }
}
