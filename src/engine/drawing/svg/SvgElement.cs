using System.Buffers;
using System.Globalization;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Bixie.Engine;

/// <summary>One tag of an SVG file, which knows where it was written.</summary>
/// <remarks>
/// A picture has thousands of these, and a tag has a handful of attributes: a list searched from the start is both smaller
/// and quicker than a dictionary each.
/// </remarks>
internal sealed class SvgElement(SvgDocument document, string name, int line, (string Name, string Value)[] attributes)
{
    private static readonly SearchValues<char> Separators = SearchValues.Create(" ,\n\r\t");

    public SvgDocument Document => document;
    public string Name => name;
    public int Line => line;

    /// <summary>As the tag lists them, each name once.</summary>
    public ReadOnlySpan<(string Name, string Value)> Attributes => attributes;

    public List<SvgElement> Children { get; } = [];
    public string Text { get; set; } = "";

    /// <summary>The outline of a shape or clip path, kept once it has been worked out.</summary>
    public SKPath? Outline { get; set; }

    /// <summary>Where it stands in its parent, kept once it has been worked out: it is asked at every drawing.</summary>
    public StrongBox<SKMatrix>? Placement { get; set; }

    public string? this[string attribute]
    {
        get
        {
            foreach (var (key, value) in attributes)
            {
                if (key == attribute)
                    return value;
            }
            return null;
        }
    }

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

    /// <summary>The numbers of a list that spaces or commas part, as many as it has.</summary>
    public float[] ToNumbers(string attribute, ReadOnlySpan<char> text)
    {
        var count = 0;
        foreach (var part in text.SplitAny(Separators))
            count += text[part].IsEmpty ? 0 : 1;
        var numbers = new float[count];
        count = 0;
        foreach (var part in text.SplitAny(Separators))
        {
            if (!text[part].IsEmpty)
                numbers[count++] = ToNumber(attribute, text[part]);
        }
        return numbers;
    }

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
        var id = (reference ?? throw Error($"<{name}> needs an href")).AsSpan().Trim();
        if (id.StartsWith("url(", StringComparison.Ordinal))
            id = id[4..].TrimEnd(')').Trim("'\"");
        return (id.StartsWith('#') ? document.Named(id[1..]) : null) ?? throw Error($"nothing in this file is called '{id}'");
    }
}
