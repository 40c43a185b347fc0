using System.Runtime.InteropServices;
using SkiaSharp;

namespace Bixie.Engine;

/// <summary>
/// Finds where painting an area of a frame can start: at the last command that covers all of it with opaque paint, for
/// nothing painted before that shows. A title's turning rays, under its opaque ground, are then not painted at all there.
/// </summary>
internal static class Backdrop
{
    /// <summary>
    /// The index of the first command that shows in <paramref name="area"/>, in pixels; 0 when nothing covers it. Nothing
    /// at all is painted outside <paramref name="reach"/>, and <paramref name="isCovered"/> tells whether that command
    /// covers all of the area within it, which then needs no clearing first.
    /// </summary>
    public static int Find(DrawList list, SKRect area, out SKRect reach, out bool isCovered)
    {
        isCovered = false;
        // Nothing is painted outside the clips that views begin with, so only what lies within them has to be covered.
        reach = Reach(list, area);
        if (reach.IsEmpty)
            return list.Commands.Count;
        var commands = CollectionsMarshal.AsSpan(list.Commands);
        for (var i = commands.Length - 1; i >= 0; i--)
        {
            if (Covers(list, commands[i], reach))
            {
                isCovered = true;
                return i;
            }
        }

        return 0;
    }

    private static SKRect Reach(DrawList list, SKRect area)
    {
        var reach = SKRect.Empty;
        foreach (var clip in CollectionsMarshal.AsSpan(list.Clips))
        {
            if (clip.Outer < 0 && SKRect.Intersect(clip.Bounds, area) is { IsEmpty: false } inside)
                reach = reach.IsEmpty ? inside : SKRect.Union(reach, inside);
        }

        return reach;
    }

    private static bool Covers(DrawList list, in DrawCommand command, SKRect area) =>
        command is { Shapes: null, CornerCount: 0, IsSilhouette: false, Tint.Alpha: byte.MaxValue }
        && command.Blend is BlendMode.Normal or BlendMode.Replace
        && command.Matrix.IsUpright()
        && command.Matrix.BoundsOf(OpaquePart(command)).Contains(area)
        && IsPlainAround(list, command.Clip, area);

    /// <summary>Where the command lays opaque paint, in its source's pixels; empty where it may lay none.</summary>
    private static SKRect OpaquePart(in DrawCommand command)
    {
        if (command.Raster is not { OpaqueRows: var (top, bottom) } raster)
            return command.Source;
        // Shrunk, a picture is sampled from smaller copies of itself, which blur its rows together further.
        if (command.Sampling == Raster.Shrunk && (top, bottom) != (0, raster.Pixels.Height))
            return SKRect.Empty;
        // A sample between two pixels mixes a row outside the opaque ones into the rows along their edge; a row beyond the
        // image's own edge is its edge row again.
        var blurs = command.Sampling != Raster.PixelForPixel;
        var from = top + (blurs && top > 0 ? 1 : 0);
        var to = bottom - (blurs && bottom < raster.Pixels.Height ? 1 : 0);
        return SKRect.Intersect(command.Source, new SKRect(command.Source.Left, from, command.Source.Right, to));
    }

    /// <summary>Whether the clips lay no rounded or turned edge across the area.</summary>
    private static bool IsPlainAround(DrawList list, int clip, SKRect area)
    {
        if (!list.Clips[clip].Bounds.Contains(area))
            return false;
        for (; clip >= 0; clip = list.Clips[clip].Outer)
        {
            if (list.Clips[clip] is not { Radius: 0 } shape || !shape.Matrix.IsUpright())
                return false;
        }

        return true;
    }
}
