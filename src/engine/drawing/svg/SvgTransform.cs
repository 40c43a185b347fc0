/*
 * Parses a transform attribute into one matrix: Read cuts the list into steps and multiplies them,
 * while Step turns a name and its numbers into a matrix.
 */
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
        var steps = text.AsSpan();
        // Cutting at each ')' leaves pieces like "rotate(30", and an empty one after the last.
        foreach (var part in steps.Split(')'))
        {
            var step = steps[part].Trim();
            if (step.IsEmpty)
                continue;
            var open = step.IndexOf('(');
            // A second '(' in a piece means that a ')' was left out. Trimming the name drops a
            // comma between steps.
            var matrix = open >= 0 && !step[(open + 1)..].Contains('(')
                ? Step(step[..open].Trim(" ,"), element.ToNumbers(attribute, step[(open + 1)..]))
                : null;
            // The step written last acts first: under "translate(10 0) scale(2)" the point 3 goes
            // to 6, then 16.
            whole = whole.PreConcat(matrix ?? throw element.Error($"{attribute}: cannot read '{step})'"));
        }
        return whole;
    }

    /// <summary>
    /// Null means an unknown name or a wrong count of numbers, which Read reports. The six numbers
    /// of matrix run down the columns, while SKMatrix takes rows, hence the changed order.
    /// </summary>
    private static SKMatrix? Step(ReadOnlySpan<char> name, float[] numbers) => name switch
    {
        "translate" => numbers switch
        {
            [var x] => SKMatrix.CreateTranslation(x, 0),
            [var x, var y] => SKMatrix.CreateTranslation(x, y),
            _ => null,
        },
        "scale" => numbers switch
        {
            [var both] => SKMatrix.CreateScale(both, both),
            [var x, var y] => SKMatrix.CreateScale(x, y),
            _ => null,
        },
        "rotate" => numbers switch
        {
            [var degrees] => SKMatrix.CreateRotationDegrees(degrees),
            [var degrees, var x, var y] => SKMatrix.CreateRotationDegrees(degrees, x, y),
            _ => null,
        },
        "skewX" => numbers is [var along] ? SKMatrix.CreateSkew(MathF.Tan(float.DegreesToRadians(along)), 0) : null,
        "skewY" => numbers is [var down] ? SKMatrix.CreateSkew(0, MathF.Tan(float.DegreesToRadians(down))) : null,
        "matrix" => numbers is [var a, var b, var c, var d, var e, var f] ? new SKMatrix(a, c, e, b, d, f, 0, 0, 1) : null,
        _ => null,
    };
}
