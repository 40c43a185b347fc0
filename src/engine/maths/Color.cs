/*
 * Holds a colour as four floats and reads one from hex text or a content node. TryParse reports
 * bad text through its result, while Read takes a list of channels, a known name or hex text and
 * throws for other text. Hex of either length goes through FromRgb, which splits the packed bytes
 * into channels.
 */
using System.Globalization;

namespace Bixie.Engine;

/// <summary>A colour with straight (not premultiplied) alpha; every channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1) : IReadable<Color>
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>The outline colour of everything in the game.</summary>
    public static readonly Color Ink = FromRgb(0x4A2545);

    public static Color FromRgb(uint rgb, float alpha = 1) =>
        new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>
    /// Not clamped: a t outside 0 to 1 goes past the two colours.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) => new(
        float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Reads RRGGBB or RRGGBBAA, with or without a leading #.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        text = text.TrimStart('#');
        color = default;
        // This style allows no sign, space or 0x prefix, so each character left must be a hex
        // digit.
        if (text.Length is not (6 or 8) || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out var value))
            return false;
        // FF5C8580 splits into FF5C85 and 0x80, an alpha of 128 / 255, about 0.5.
        color = text.Length == 6 ? FromRgb(value) : FromRgb(value >> 8, (value & 0xFF) / 255f);
        return true;
    }

    public static Color Read(ContentNode node)
    {
        if (node.IsList)
        {
            // Channels in a list are used as written, not divided by 255.
            var channels = node.Numbers(3, 4);
            return new(channels[0], channels[1], channels[2], channels.Length == 4 ? channels[3] : 1);
        }

        return node.Text switch
        {
            "white" => White,
            "black" => Black,
            "clear" => Clear,
            "ink" => Ink,
            var text when TryParse(text, out var color) => color,
            var text => throw node.Mistake($"'{text}' is no colour; write FF5C85, FF5C8580 or [r, g, b, a] (# needs quotes)"),
        };
    }
}
