/*
 * Holds the tags and attributes that are accepted, and refuses an element that has any other.
 * Check looks at a single element and not at its children, so it has to be called for each one.
 * Adding a name here only stops the refusal; the code that reads or draws it has to be written as
 * well.
 */
namespace Bixie.Engine;

/// <summary>The part of SVG that the engine draws. Anything else is a mistake, rather than something quietly left out.</summary>
internal static class SvgSubset
{
    private static readonly HashSet<string> Tags =
    [
        "svg", "title", "desc", "defs", "g", "use", "path", "rect", "circle", "ellipse", "line", "polyline", "polygon", "text",
        "clipPath", "linearGradient", "radialGradient", "stop",
    ];

    /// <summary>
    /// One list serves all tags, so an attribute may pass on a tag that makes no use of it, such as
    /// r on a rect. Names are compared with their case.
    /// </summary>
    private static readonly HashSet<string> Attributes =
    [
        "id", "href", "version", "viewBox", "transform", "display", "opacity", "clip-path", "clip-rule",
        "d", "points", "x", "y", "width", "height", "cx", "cy", "r", "rx", "ry", "x1", "y1", "x2", "y2",
        "color", "fill", "fill-opacity", "fill-rule", "paint-order", "stroke", "stroke-opacity", "stroke-width",
        "stroke-linecap", "stroke-linejoin", "stroke-miterlimit", "stroke-dasharray", "stroke-dashoffset",
        "gradientUnits", "gradientTransform", "spreadMethod", "fx", "fy", "offset", "stop-color", "stop-opacity",
        "font-family", "font-size", "font-weight", "text-anchor", "letter-spacing", "dominant-baseline", "dx", "dy",
    ];

    public static void Check(SvgElement element)
    {
        if (!Tags.Contains(element.Name))
            throw element.Error($"<{element.Name}> is not in the plain SVG that the game draws");
        foreach (var (attribute, _) in element.Attributes)
        {
            // Names that start with data- are free for the game, which reads them through
            // SvgGroup.Data.
            if (!Attributes.Contains(attribute) && !attribute.StartsWith("data-", StringComparison.Ordinal))
                throw element.Error($"'{attribute}' is not in the plain SVG that the game draws");
        }
    }
}
