/*
 * Parses the value of a paint attribute and keeps it until something is painted. Read settles
 * which kind it is and reports bad text at the element's line. An ink with a null Color stands for
 * currentColor, which ColorIn looks up in the style it is given, so the same inherited ink can
 * give different colours further down the tree.
 */
using SkiaSharp;

namespace Bixie.Engine;

/// <summary>What a fill or a stroke is painted with: a colour, the inherited <c>color</c>, a gradient or nothing.</summary>
internal readonly record struct SvgInk(SKColor? Color, SvgElement? Gradient = null, bool IsNone = false)
{
    public static SvgInk None => new(SKColors.Transparent, IsNone: true);
    public static SvgInk Black => new(SKColors.Black);

    public static SvgInk Read(SvgElement element, string text) => text switch
    {
        "none" => None,
        "currentColor" => new(Color: null),
        ['u', 'r', 'l', '(', ..] => element.Follow(text) is { Name: "linearGradient" or "radialGradient" } gradient
            ? new(SKColors.Black, gradient)
            : throw element.Error($"{text} is not a gradient"),
        _ => new(ReadColor(element, text) ?? throw element.Error($"'{text}' is not a colour")),
    };

    public SKColor ColorIn(in SvgStyle style) => Color ?? style.Color;

    /// <summary>
    /// Multiplies the alpha that is already there: 128 at an opacity of 0.5 becomes 64.
    /// </summary>
    public static SKColor Faded(SKColor color, float opacity) =>
        color.WithAlpha((byte)MathF.Round(color.Alpha * Math.Clamp(opacity, 0, 1)));

    private static SKColor? ReadColor(SvgElement element, string text)
    {
        if (text.StartsWith('#'))
            return ReadHex(text.AsSpan(1));
        if (text.Split('(', ')') is ["rgb" or "rgba", var inside, _])
        {
            // Splitting "rgb(1, 2, 3)" leaves "rgb", the numbers and an empty end. A fourth number
            // is an opacity from 0 to 1, and fewer than three make the colour unreadable.
            return element.ToNumbers("colour", inside) is [var red, var green, var blue, .. var alpha]
                ? Faded(new SKColor((byte)red, (byte)green, (byte)blue), alpha is [var opacity] ? opacity : 1)
                : null;
        }
        // FromName does not fail on an unknown name, hence the test of IsKnownColor.
        return System.Drawing.Color.FromName(text) is { IsKnownColor: true } known ? new SKColor((uint)known.ToArgb()) : null;
    }

    /// <summary><c>rgb</c>, <c>rgba</c>, <c>rrggbb</c> or <c>rrggbbaa</c>: SVG writes alpha last, as our content does.</summary>
    private static SKColor? ReadHex(ReadOnlySpan<char> digits)
    {
        // A short form is the long one with each digit written once.
        Span<char> doubled = stackalloc char[8];
        // Marked scoped so that it may later point at the stack buffer.
        scoped var hex = digits;
        if (digits.Length is 3 or 4)
        {
            // "f80" becomes "ff8800".
            for (var digit = 0; digit < digits.Length; digit++)
                doubled[2 * digit] = doubled[2 * digit + 1] = digits[digit];
            hex = doubled[..(2 * digits.Length)];
        }
        return hex is not ['#', ..] && Engine.Color.TryParse(hex, out var color) ? color.ToSkia() : null;
    }
}
