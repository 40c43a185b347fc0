/*
 * Carries the paint, stroke and text settings that pass from an element to its children. With
 * copies the parent's style and applies the element's attributes to the copy through Set, so
 * siblings never see each other's changes. Values that cannot be read are reported at the
 * element's line. Opacity, clip-path and display are not handled here, as they act on the element
 * itself and are not inherited.
 */
using SkiaSharp;

namespace Bixie.Engine;

/// <summary>What an element inherits from those around it.</summary>
internal record struct SvgStyle()
{
    private const int BoldFromWeight = 700;

    /// <summary>
    /// These starting values apply only through new SvgStyle(); a default struct would skip them
    /// and have, for one, no font size.
    /// </summary>
    public SvgInk Fill = SvgInk.Black;
    public SvgInk Stroke = SvgInk.None;
    public SKColor Color = SKColors.Black;
    public float FillOpacity = 1;
    public float StrokeOpacity = 1;
    public float StrokeWidth = 1;
    public float MiterLimit = 4;
    public SKStrokeCap Cap = SKStrokeCap.Butt;
    public SKStrokeJoin Join = SKStrokeJoin.Miter;
    /// <summary>
    /// Copies of a style share this array, so replace it rather than write into it.
    /// </summary>
    public float[]? Dashes;
    public float DashOffset;
    public bool EvenOdd;
    public bool StrokeFirst;
    public float FontSize = 16;
    public FontWeight Weight;
    public bool PrefersChinese;
    public float LetterSpacing;

    /// <summary>The share of a text's width that lies before its position.</summary>
    public float Anchor;

    /// <summary>How far the baseline lies below a text's position, in font sizes.</summary>
    public float BaselineDrop;

    /// <summary>
    /// A width of zero or less counts as no stroke.
    /// </summary>
    public readonly bool HasStroke => !Stroke.IsNone && StrokeWidth > 0;

    public readonly SvgStyle With(SvgElement element)
    {
        var style = this;
        foreach (var (attribute, value) in element.Attributes)
        {
            // The copy already holds the parent's value, so "inherit" needs no work.
            if (value != "inherit")
                style.Set(element, attribute, value);
        }
        return style;
    }

    /// <summary>
    /// Receives every attribute of the tag, so names without a case, such as x or id, pass without
    /// effect.
    /// </summary>
    private void Set(SvgElement element, string attribute, string value)
    {
        switch (attribute)
        {
            // currentColor stays unresolved in the ink, so it does not matter whether color comes
            // before or after fill in the tag.
            case "fill": Fill = SvgInk.Read(element, value); break;
            case "stroke": Stroke = SvgInk.Read(element, value); break;
            // Resolved at once, unlike fill and stroke: here currentColor means the colour
            // inherited so far.
            case "color": Color = SvgInk.Read(element, value).ColorIn(this); break;
            case "fill-opacity": FillOpacity = element.Number(attribute); break;
            case "stroke-opacity": StrokeOpacity = element.Number(attribute); break;
            case "stroke-width": StrokeWidth = element.Number(attribute); break;
            case "stroke-miterlimit": MiterLimit = element.Number(attribute); break;
            case "stroke-linecap": Cap = Choice<SKStrokeCap>(element, attribute); break;
            case "stroke-linejoin": Join = Choice<SKStrokeJoin>(element, attribute); break;
            case "stroke-dasharray": Dashes = value == "none" ? null : element.ToNumbers(attribute, value); break;
            case "stroke-dashoffset": DashOffset = element.Number(attribute); break;
            case "fill-rule": EvenOdd = value == "evenodd"; break;
            case "paint-order": StrokeFirst = value.StartsWith("stroke", StringComparison.Ordinal); break;
            // A percentage is taken of the inherited size: 150% of 16 is 24.
            case "font-size": FontSize = element.Number(attribute, whole: FontSize); break;
            case "font-weight": Weight = ReadWeight(element, value); break;
            case "font-family": PrefersChinese = IsChineseFamily(element, value.TrimStart('\'', '"')); break;
            case "letter-spacing": LetterSpacing = element.Number(attribute); break;
            case "text-anchor": Anchor = value switch { "middle" => 0.5f, "end" => 1, _ => 0 }; break;
            case "dominant-baseline": BaselineDrop = value switch { "middle" => 0.25f, "central" => 0.37f, _ => 0 }; break;
        }
    }

    /// <summary>
    /// Matches the attribute against the Skia enum's member names whatever their case, so "round"
    /// gives Round.
    /// </summary>
    private static T Choice<T>(SvgElement element, string attribute) where T : struct, Enum =>
        Enum.TryParse(element[attribute], ignoreCase: true, out T choice)
            ? choice
            : throw element.Error($"{attribute} cannot be '{element[attribute]}'");

    /// <summary>
    /// The words are tested first because Number would throw on them. Of the numbers, 600 gives
    /// SemiBold and 700 gives Bold.
    /// </summary>
    private static FontWeight ReadWeight(SvgElement element, string value) =>
        value == "bold" || (value != "normal" && element.Number("font-weight") >= BoldFromWeight)
            ? FontWeight.Bold
            : FontWeight.SemiBold;

    /// <summary>
    /// Only the start of the list is looked at, so fallbacks after the first family are ignored.
    /// The caller has already trimmed an opening quote.
    /// </summary>
    private static bool IsChineseFamily(SvgElement element, string family)
    {
        var isChinese = family.StartsWith("ZCOOL KuaiLe", StringComparison.Ordinal);
        return isChinese || family.StartsWith("Fredoka", StringComparison.Ordinal)
            ? isChinese
            : throw element.Error($"the game's fonts are Fredoka and ZCOOL KuaiLe, not '{family}'");
    }
}
