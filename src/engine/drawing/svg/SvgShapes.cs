/*
 * Turns shape, text and clip path elements into Skia paths in their own coordinates, before their
 * transform. Geometry and Union results are kept on the element and handed out again at each call,
 * so a caller must neither change nor dispose of them. Text is built anew by Lettering each time,
 * since its font, size and anchor come from the inherited style.
 */
using SkiaSharp;

namespace Bixie.Engine;

/// <summary>The outlines of shapes, texts and clip paths.</summary>
internal static class SvgShapes
{
    public static bool IsShape(SvgElement element) =>
        element.Name is "path" or "rect" or "circle" or "ellipse" or "line" or "polyline" or "polygon" or "text";

    /// <summary>A text's outline depends on the style it inherits; any other is worked out once.</summary>
    public static SKPath Outline(SvgElement shape, in SvgStyle style) =>
        shape.Name == "text" ? Lettering(shape, style) : shape.Outline ??= Geometry(shape);

    /// <summary>What the element's <c>clip-path</c> lets through; null when it has none.</summary>
    public static SKPath? Clip(SvgElement element)
    {
        if (element["clip-path"] is not { } reference || reference == "none")
            return null;
        var clip = element.Follow(reference);
        return clip.Name == "clipPath" ? clip.Outline ??= Union(clip) : throw element.Error($"{reference} is not a clip path");
    }

    /// <summary>Where an element stands in its parent: its transform and, for <c>use</c>, its offset.</summary>
    public static SKMatrix Placement(SvgElement element) => (element.Placement ??= new(element.Name == "use"
        ? SvgTransform.Read(element).PreConcat(SKMatrix.CreateTranslation(element.Number("x"), element.Number("y")))
        : SvgTransform.Read(element))).Value;

    private static SKPath Union(SvgElement clip)
    {
        SKPath? union = null;
        foreach (var child in clip.Children)
        {
            // A use is followed one step only: if it names a group or another use, the check below
            // refuses it.
            var shape = child.Name == "use" ? child.Follow(child["href"]) : child;
            if (!IsShape(shape))
                throw child.Error("a clip path holds only shapes");
            var placement = Placement(clip).PreConcat(Placement(child));
            // A copy, because Outline may return the path kept on the shape, and the transform
            // below would move it for every other user.
            var part = new SKPath(Outline(shape, new SvgStyle().With(clip).With(child).With(shape)));
            // For a use, the transform of the shape it names comes on top of the use's own. A
            // direct child already has its transform in placement, and must not get it twice.
            part.Transform(shape == child ? placement : placement.PreConcat(Placement(shape)));
            // The rule nearest to the shape wins: its own, then the use's, then the clip path's.
            // It is set before the join because Op fills each operand by its own rule.
            if ((shape["clip-rule"] ?? child["clip-rule"] ?? clip["clip-rule"]) == "evenodd")
                part.FillType = SKPathFillType.EvenOdd;
            union = union is null ? part : union.Op(part, SKPathOp.Union) ?? throw child.Error("cannot join this shape");
        }
        // A clip path without children gives an empty path, which lets nothing through, whereas
        // null from Clip means that there is no clipping.
        return union ?? new SKPath();
    }

    private static SKPath Geometry(SvgElement shape)
    {
        if (shape.Name == "path")
            return SKPath.ParseSvgPathData(shape["d"] ?? "") ?? throw shape.Error("cannot read this path's d");

        using var path = new SKPathBuilder();
        // A radius that is missing takes the value of the other, and both are 0 when neither is
        // given.
        var (rx, ry) = (shape.Number("rx", shape.Number("ry")), shape.Number("ry", shape.Number("rx")));
        switch (shape.Name)
        {
            case "rect":
                var box = SKRect.Create(shape.Number("x"), shape.Number("y"), shape.Number("width"), shape.Number("height"));
                // Each radius stops at half its side: with a width of 20, an rx of 50 becomes 10.
                path.AddRoundRect(box, Math.Min(rx, box.Width / 2), Math.Min(ry, box.Height / 2));
                break;
            case "circle":
                path.AddCircle(shape.Number("cx"), shape.Number("cy"), shape.Number("r"));
                break;
            case "ellipse":
                path.AddOval(SKRect.Create(shape.Number("cx") - rx, shape.Number("cy") - ry, 2 * rx, 2 * ry));
                break;
            case "line":
                path.MoveTo(shape.Number("x1"), shape.Number("y1"));
                path.LineTo(shape.Number("x2"), shape.Number("y2"));
                break;
            default:
                var corners = shape.ToNumbers("points", shape["points"] ?? "").Chunk(2);
                path.AddPoly(corners.Select(xy => new SKPoint(xy[0], xy[^1])).ToArray(), close: shape.Name == "polygon");
                break;
        }
        return path.Detach();
    }

    private static SKPath Lettering(SvgElement text, SvgStyle style)
    {
        // Runs of blanks and line ends shrink to one space, so the file's indentation does not
        // show. A character that no font has is an error, not a gap.
        var glyphs = string.Join(' ', text.Text.Split([' ', '\n', '\t'], StringSplitOptions.RemoveEmptyEntries)).EnumerateRunes()
            .Select(rune => Fonts.Find(rune, style.Weight, style.PrefersChinese) ?? throw text.Error($"no font has '{rune}'"))
            .ToList();
        float Advance(Glyph glyph) => glyph.Advance * style.FontSize + style.LetterSpacing;

        // Letter spacing follows each glyph, but the last one's is no part of the width. Three
        // advances of 10 with a spacing of 2 make 34, so a middle anchor starts the text 17 to the
        // left.
        var x = text.Number("x") + text.Number("dx") - style.Anchor * (glyphs.Sum(Advance) - style.LetterSpacing);
        var y = text.Number("y") + text.Number("dy") + style.BaselineDrop * style.FontSize;
        using var path = new SKPathBuilder();
        foreach (var glyph in glyphs)
        {
            glyph.AddTo(path, x, y, style.FontSize);
            x += Advance(glyph);
        }
        return path.Detach();
    }
}
