using SkiaSharp;

namespace Bixie.Engine;

/// <summary>Reads lists such as <c>translate(4 7) rotate(30)</c>.</summary>
internal static class SvgTransform
{
    public static SKMatrix Read(SvgElement element, string attribute = "transform")
    {
        var whole = SKMatrix.Identity;
        if (element[attribute] is not { } text)
            return whole;
        foreach (var step in text.Split(')', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var matrix = step.Split('(') is [var name, var numbers]
                ? Step(name.Trim(' ', ','), element.ToNumbers(attribute, numbers))
                : null;
            whole = whole.PreConcat(matrix ?? throw element.Error($"{attribute}: cannot read '{step})'"));
        }
        return whole;
    }

    private static SKMatrix? Step(string name, float[] numbers) => (name, numbers) switch
    {
        ("translate", [var x]) => SKMatrix.CreateTranslation(x, 0),
        ("translate", [var x, var y]) => SKMatrix.CreateTranslation(x, y),
        ("scale", [var both]) => SKMatrix.CreateScale(both, both),
        ("scale", [var x, var y]) => SKMatrix.CreateScale(x, y),
        ("rotate", [var degrees]) => SKMatrix.CreateRotationDegrees(degrees),
        ("rotate", [var degrees, var x, var y]) => SKMatrix.CreateRotationDegrees(degrees, x, y),
        ("skewX", [var degrees]) => SKMatrix.CreateSkew(MathF.Tan(float.DegreesToRadians(degrees)), 0),
        ("skewY", [var degrees]) => SKMatrix.CreateSkew(0, MathF.Tan(float.DegreesToRadians(degrees))),
        ("matrix", [var a, var b, var c, var d, var e, var f]) => new SKMatrix(a, c, e, b, d, f, 0, 0, 1),
        _ => null,
    };
}
