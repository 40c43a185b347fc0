/*
 * Resolves a gradient element into a Skia shader. The constructor follows href links into a chain,
 * nearest first, and ShaderFor then reads each attribute from the first link that sets it. Holder
 * returns the element rather than the value, so that a number that cannot be read is reported at
 * the line where it is written.
 */
using SkiaSharp;

namespace Bixie.Engine;

/// <summary>Turns a gradient element into a shader for one shape.</summary>
internal sealed class SvgGradient
{
    /// <summary>The gradient, then those it borrows stops and attributes from.</summary>
    private readonly List<SvgElement> chain;

    public SvgGradient(SvgElement gradient)
    {
        chain = [gradient];
        while (chain[^1]["href"] is { } reference)
        {
            var next = chain[^1].Follow(reference);
            // The throw comes before Add, so a loop such as a, b, a ends here instead of growing
            // the chain forever.
            chain.Add(chain.Contains(next) ? throw gradient.Error("this gradient builds on itself") : next);
        }
    }

    private bool IsInUserSpace => Text("gradientUnits") == "userSpaceOnUse";

    private SKShaderTileMode Spread => Text("spreadMethod") switch
    {
        "repeat" => SKShaderTileMode.Repeat,
        "reflect" => SKShaderTileMode.Mirror,
        _ => SKShaderTileMode.Clamp,
    };

    /// <summary>Null when the gradient is laid over the shape's bounds and those have no area.</summary>
    public SKShader? ShaderFor(SKRect bounds)
    {
        if (!IsInUserSpace && (bounds.Width == 0 || bounds.Height == 0))
            return null;
        var space = IsInUserSpace
            ? SKMatrix.Identity
            : SKMatrix.CreateScaleTranslation(bounds.Width, bounds.Height, bounds.Left, bounds.Top);
        // PreConcat makes gradientTransform act first, in the gradient's own units; only then is
        // the result stretched over the bounds.
        space = space.PreConcat(SvgTransform.Read(Holder("gradientTransform"), "gradientTransform"));
        // The size that percentages are taken of: 50% is 0.5 over a shape's bounds, but 100 in the
        // user space of a view box 200 wide.
        var whole = IsInUserSpace ? chain[0].Document.ViewBox.Size : new SKSize(1, 1);

        // Stops come whole from the nearest link that has children; those of several links are
        // never mixed.
        var stops = chain.Find(link => link.Children.Count > 0)?.Children ?? throw chain[0].Error("this gradient has no stops");
        var colors = stops.Select(StopColor).ToArray();
        var offsets = stops.Select(stop => stop.Number("offset")).ToArray();
        if (chain[0].Name == "linearGradient")
        {
            var (from, to) = (Point("x1", "y1", whole, default), Point("x2", "y2", whole, new(whole.Width, 0)));
            return SKShader.CreateLinearGradient(from, to, colors, offsets, Spread, space);
        }
        var centre = Point("cx", "cy", whole, new(whole.Width / 2, whole.Height / 2));
        var radius = Holder("r").Number("r", whole.Width / 2, whole.Width);
        // Without fx or fy the focus falls back to the centre, coordinate by coordinate, which
        // gives a plain radial gradient.
        var focus = Point("fx", "fy", whole, centre);
        return SKShader.CreateTwoPointConicalGradient(focus, 0, centre, radius, colors, offsets, Spread, space);
    }

    private static SKColor StopColor(SvgElement stop) =>
        SvgInk.Faded(SvgInk.Read(stop, stop["stop-color"] ?? "#000").ColorIn(new SvgStyle()), stop.Number("stop-opacity", 1));

    private SvgElement Holder(string attribute)
    {
        foreach (var link in chain)
        {
            if (link[attribute] is not null)
                return link;
        }
        return chain[0];
    }

    private string? Text(string attribute) => Holder(attribute)[attribute];

    private SKPoint Point(string x, string y, SKSize whole, SKPoint fallback) =>
        new(Holder(x).Number(x, fallback.X, whole.Width), Holder(y).Number(y, fallback.Y, whole.Height));
}
