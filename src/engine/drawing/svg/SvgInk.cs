using System.Globalization;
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

    public static SKColor Faded(SKColor color, float opacity) =>
        color.WithAlpha((byte)MathF.Round(color.Alpha * Math.Clamp(opacity, 0, 1)));

    private static SKColor? ReadColor(SvgElement element, string text)
    {
        if (text.StartsWith('#'))
            return ReadHex(text.AsSpan(1));
        if (text.Split('(', ')') is ["rgb" or "rgba", var inside, _])
        {
            return element.ToNumbers("colour", inside) is [var red, var green, var blue, .. var alpha]
                ? Faded(new SKColor((byte)red, (byte)green, (byte)blue), alpha is [var opacity] ? opacity : 1)
                : null;
        }
        return System.Drawing.Color.FromName(text) is { IsKnownColor: true } known ? new SKColor((uint)known.ToArgb()) : null;
    }

    /// <summary><c>rgb</c>, <c>rgba</c>, <c>rrggbb</c> or <c>rrggbbaa</c>: SVG writes alpha last.</summary>
    private static SKColor? ReadHex(ReadOnlySpan<char> digits)
    {
        if (digits.Length is not (3 or 4 or 6 or 8))
            return null;
        var width = digits.Length > 4 ? 2 : 1;
        Span<byte> channels = [255, 255, 255, 255];
        for (var channel = 0; channel < digits.Length / width; channel++)
        {
            if (!byte.TryParse(digits.Slice(channel * width, width), NumberStyles.AllowHexSpecifier, null, out var value))
                return null;
            channels[channel] = width == 1 ? (byte)(value * 0x11) : value;
        }
        return new SKColor(channels[0], channels[1], channels[2], channels[3]);
    }
}
