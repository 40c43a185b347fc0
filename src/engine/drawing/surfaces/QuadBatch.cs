using SkiaSharp;
using static System.Runtime.InteropServices.CollectionsMarshal;

namespace Bixie.Engine;

/// <summary>
/// Joins a run of copies of one image into a single call. Under GL every tint would otherwise be a call of its own.
/// </summary>
internal sealed class QuadBatch
{
    private readonly List<SKPoint> corners = [];
    private readonly List<SKPoint> inImage = [];
    private readonly List<SKColor> tints = [];

    /// <summary>How many commands from the first on can be joined.</summary>
    public static int RunLength(ReadOnlySpan<DrawCommand> commands)
    {
        ref readonly var first = ref commands[0];
        var length = 0;
        foreach (ref readonly var next in commands)
        {
            var isPlainCopy = next is { Raster: not null, CornerCount: 0, IsSilhouette: false, SmoothsEdges: false };
            var isAlike = (next.Raster, next.Blend, next.Clip) == (first.Raster, first.Blend, first.Clip);
            if (!isPlainCopy || !isAlike || next.Sampling != Raster.Smooth)
                break;
            length++;
        }

        return length;
    }

    public void Draw(SKCanvas canvas, ReadOnlySpan<DrawCommand> run, SKPaint paint)
    {
        foreach (ref readonly var command in run)
        {
            var source = command.Source;
            var (left, top, right, bottom) = (source.Left, source.Top, source.Right, source.Bottom);
            ReadOnlySpan<Vector2> quad =
                [new(left, top), new(right, top), new(right, bottom), new(left, top), new(right, bottom), new(left, bottom)];
            foreach (var corner in quad)
            {
                inImage.Add(corner.ToSkia());
                corners.Add(Vector2.Transform(corner, command.Matrix).ToSkia());
                tints.Add(command.Tint);
            }
        }

        SkiaNative.DrawTriangles(canvas, AsSpan(corners), AsSpan(inImage), AsSpan(tints), paint);
        corners.Clear();
        inImage.Clear();
        tints.Clear();
    }
}
