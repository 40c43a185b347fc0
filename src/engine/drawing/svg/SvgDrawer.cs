/*
 * Enter wraps each element in a saved canvas state, applying its clip and opacity before its
 * content is visited; Shape then lays the fill and stroke through Coat. The space handed along
 * already includes the canvas's starting matrix, so it is set outright rather than multiplied in.
 * Restoring the saved count at the end of Enter undoes the matrix, the clip and any layer
 * together.
 */
using SkiaSharp;

namespace Bixie.Engine;

/// <summary>Paints elements on a canvas, each shape in a tinting.</summary>
internal sealed class SvgDrawer(SKCanvas canvas, Tinting tinting) : SvgWalker
{
    /// <summary>Room round a translucent group for its smoothed edges, in pixels.</summary>
    private const float LayerMargin = 2;

    protected override void Enter(SvgElement element, in SvgStyle style, in SKMatrix space)
    {
        var saved = canvas.Save();
        if (SvgShapes.Clip(element) is { } clip)
        {
            // The clip is in the element's own coordinates, so the matrix must be set first; later
            // changes of matrix do not move it.
            canvas.SetMatrix(space);
            canvas.ClipPath(clip, antialias: true);
        }

        var opacity = element.Number("opacity", 1);
        if (opacity >= 1)
        {
            VisitContent(element, style, space);
        }
        else if (SvgShapes.IsShape(element) && (style.Fill.IsNone || !style.HasStroke))
        {
            // A single coat cannot show through itself, so it needs no layer.
            var (fill, stroke) = (style.FillOpacity * opacity, style.StrokeOpacity * opacity);
            // A fill opacity of 0.5 in an element of opacity 0.5 is painted at 0.25.
            VisitContent(element, style with { FillOpacity = fill, StrokeOpacity = stroke }, space);
        }
        else
        {
            // Overlapping coats or children must be joined at full strength and faded once, or the
            // lower would show through the upper.
            BeginLayer(SvgMeasurer.Measure(element, style, space), opacity);
            VisitContent(element, style, space);
        }
        // Save returned the count from before it, so this also closes the layer, which is when its
        // content is laid on the canvas.
        canvas.RestoreToCount(saved);
    }

    protected override void Shape(SKPath outline, in SvgStyle style, in SKMatrix space)
    {
        canvas.SetMatrix(space);
        if (style.StrokeFirst)
            Stroke(outline, style);
        Fill(outline, style);
        if (!style.StrokeFirst)
            Stroke(outline, style);
    }

    private void BeginLayer(SKRect bounds, float opacity)
    {
        using var paint = new SKPaint { Color = SvgInk.Faded(SKColors.Black, opacity) };
        // The measured bounds are already in the canvas's pixels, so a matrix left in place would
        // transform them twice.
        canvas.ResetMatrix();
        canvas.SaveLayer(SKRect.Inflate(bounds, LayerMargin, LayerMargin), paint);
    }

    private void Fill(SKPath outline, in SvgStyle style)
    {
        if (style.Fill.IsNone)
            return;
        using var paint = new SKPaint { IsAntialias = true };
        // The fill rule belongs to the path, so it is set on a copy and the caller's outline stays
        // unchanged.
        using var withHoles = style.EvenOdd ? new SKPath(outline) { FillType = SKPathFillType.EvenOdd } : null;
        Coat(withHoles ?? outline, paint, style.Fill, SvgInk.Faded(style.Fill.ColorIn(style), style.FillOpacity));
    }

    private void Stroke(SKPath outline, in SvgStyle style)
    {
        if (!style.HasStroke)
            return;
        using var paint = StrokePaint(style);
        // Listing the lengths twice makes an odd list even, as SVG asks, and leaves an even one as it is.
        using var dashes = style.Dashes is { } list ? SKPathEffect.CreateDash([.. list, .. list], style.DashOffset) : null;
        paint.PathEffect = dashes;
        Coat(outline, paint, style.Stroke, SvgInk.Faded(style.Stroke.ColorIn(style), style.StrokeOpacity));
    }

    private void Coat(SKPath outline, SKPaint paint, SvgInk ink, SKColor color)
    {
        using var shader = ink.Gradient is { } gradient ? new SvgGradient(gradient).ShaderFor(outline.TightBounds) : null;
        // A gradient that yields no shader paints nothing, rather than falling back to the plain
        // colour.
        if (ink.Gradient is not null && shader is null)
            return;
        paint.Shader = shader;
        tinting.ApplyTo(paint, color);
        canvas.DrawPath(outline, paint);
    }
}
