using SkiaSharp;

namespace Bixie.Engine;

/// <summary>Paints a block of text with its outline and shadow, from (0, 0) at the top left of its lines.</summary>
internal sealed class TextArtwork(TextBlock block, TextStyle style) : VectorArtwork
{
    /// <summary>
    /// How far below the middle of a line its baseline lies, in font sizes: capitals and Chinese then look centred.
    /// </summary>
    private const float BaselineDrop = 0.35f;

    /// <summary>How far a letter may reach out of its line, in font sizes.</summary>
    private const float Overhang = 0.4f;

    public TextBlock Block => block;

    public override bool IsFleeting => true;

    public override SKRect Ink
    {
        get
        {
            var margin = Vector2.Abs(style.Shadow) + new Vector2(style.Outline + Overhang * block.FontSize);
            return SKRect.Inflate(SKRect.Create(block.Size.X, block.Size.Y), margin.X, margin.Y);
        }
    }

    public override void Paint(SKCanvas canvas)
    {
        var shrink = block.FontSize / style.Size;
        using var whole = Shape(null);
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        paint.StrokeWidth = 2 * style.Outline * shrink;
        paint.Style = style.Outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        if (style.Shadow != Vector2.Zero)
            Coat(canvas, whole, paint, style.ShadowColor, style.Shadow * shrink);
        if (style.Outline > 0)
            Coat(canvas, whole, paint, style.OutlineColor);

        paint.Style = SKPaintStyle.Fill;
        if (style.Outline > 0)
            FillNarrowHoles(canvas, whole, paint, style.OutlineColor);
        foreach (var color in block.Lines.SelectMany(line => line).Select(letter => letter.Color).Distinct())
        {
            using var letters = Shape(color);
            Coat(canvas, letters, paint, color);
        }
    }

    // A stroke wider than a hole, as in an 8, crosses itself and leaves the hole open again.
    private static void FillNarrowHoles(SKCanvas canvas, SKPath shape, SKPaint paint, Color color)
    {
        using var contours = new SKPathMeasure(shape);
        do
        {
            using var contour = contours.GetSegment(0, contours.Length, startWithMoveTo: true);
            if (contour is { TightBounds: var bounds } && MathF.Min(bounds.Width, bounds.Height) < paint.StrokeWidth)
                Coat(canvas, contour, paint, color);
        }
        while (contours.NextContour());
    }

    private static void Coat(SKCanvas canvas, SKPath shape, SKPaint paint, Color color, Vector2 offset = default)
    {
        paint.Color = color.ToSkia();
        canvas.Save();
        canvas.Translate(offset.X, -offset.Y);
        canvas.DrawPath(shape, paint);
        canvas.Restore();
    }

    /// <summary>The letters of one colour, or all of them.</summary>
    private SKPath Shape(Color? color)
    {
        using var path = new SKPathBuilder();
        var baseline = block.LineHeight / 2 + BaselineDrop * block.FontSize;
        foreach (var line in block.Lines)
        {
            var x = (block.Size.X - block.WidthOf(line)) * style.Anchor.X;
            foreach (var letter in line)
            {
                if (color is null || letter.Color == color)
                    letter.Glyph.AddTo(path, x, baseline, block.FontSize);
                x += block.Advance(letter);
            }

            baseline += block.LineHeight;
        }

        return path.Detach();
    }
}
