using System.Globalization;
using SkiaSharp;

namespace Bixie.Engine;

/// <summary>One tag of an SVG file, which knows where it was written.</summary>
internal sealed class SvgElement(SvgDocument document, string name, int line)
{
    private static readonly char[] Separators = [' ', ',', '\n', '\r', '\t'];

    public SvgDocument Document => document;
    public string Name => name;
    public int Line => line;
    public Dictionary<string, string> Attributes { get; } = [];
    public List<SvgElement> Children { get; } = [];
    public string Text { get; set; } = "";

    /// <summary>The outline of a shape or clip path, kept once it has been worked out.</summary>
    public SKPath? Outline { get; set; }

    public string? this[string attribute] => Attributes.GetValueOrDefault(attribute);

    public ContentException Error(string cause) => document.Error(line, cause);

    /// <summary>A length or a fraction; a percentage is a share of <paramref name="whole"/>.</summary>
    public float Number(string attribute, float fallback = 0, float whole = 1) =>
        this[attribute] is { } text ? ToNumber(attribute, text, whole) : fallback;

    public float[]? Numbers(string attribute, int count)
    {
        if (this[attribute] is not { } text)
            return null;
        var numbers = ToNumbers(attribute, text);
        return numbers.Length == count ? numbers : throw Error($"{attribute} takes {count} numbers, not '{text}'");
    }

    public SKRect? Box(string attribute) => Numbers(attribute, 4) switch
    {
        null => null,
        [var x, var y, > 0 and var width, > 0 and var height] => SKRect.Create(x, y, width, height),
        _ => throw Error($"{attribute} needs a width and a height above zero"),
    };

    public SKPoint? Point(string attribute) => Numbers(attribute, 2) is [var x, var y] ? new SKPoint(x, y) : null;

    public float[] ToNumbers(string attribute, string text) =>
        Array.ConvertAll(text.Split(Separators, StringSplitOptions.RemoveEmptyEntries), part => ToNumber(attribute, part));

    public float ToNumber(string attribute, ReadOnlySpan<char> text, float whole = 1)
    {
        text = text.Trim();
        var digits = text.EndsWith("%") ? text[..^1] : text.EndsWith("px") ? text[..^2] : text;
        if (!float.TryParse(digits, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
            throw Error($"{attribute}: '{text}' is not a number");
        return text.EndsWith("%") ? value / 100 * whole : value;
    }

    /// <summary>The element that <c>#id</c> or <c>url(#id)</c> names.</summary>
    public SvgElement Follow(string? reference)
    {
        var id = reference?.Trim() ?? throw Error($"<{name}> needs an href");
        if (id.StartsWith("url(", StringComparison.Ordinal))
            id = id[4..].TrimEnd(')').Trim('\'', '"');
        return (id.StartsWith('#') ? document.Named(id[1..]) : null) ?? throw Error($"nothing in this file is called '{id}'");
    }
}
