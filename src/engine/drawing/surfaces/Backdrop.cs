using System.Runtime.InteropServices;
using SkiaSharp;

namespace Bixie.Engine;

/// <summary>
/// Finds where painting an area of a frame can start: at the last command that covers all of it with opaque paint, for
/// nothing painted before that shows. A title's turning rays, under its opaque ground, are then not painted at all there.
/// </summary>
/// <remarks>
/// The few commands that could cover anything are looked for once a frame, as the frame is compared with the last, so that
/// each band or tile only asks those, and a change is not painted where they hide it.
/// </remarks>
internal sealed class Backdrop
{
    /// <summary>Each command that lays opaque paint over all of some pixels, and those pixels, in the frame's order.</summary>
    private readonly List<(int Command, SKRectI Pixels)> covering = [];

    /// <summary>The pixels that the clips which views begin with let through at most: nothing is painted outside them.</summary>
    private readonly List<SKRectI> views = [];

    private int count;

    /// <summary>Looks through a frame for what may cover its areas.</summary>
    public void Survey(DrawList list)
    {
        count = list.Commands.Count;
        views.Clear();
        for (var i = 0; i < list.Clips.Count; i++)
        {
            if (list.Clips[i].Outer < 0)
                views.Add(ImageBlitter.ClipPixels(list, i) ?? SKRectI.Ceiling(list.Clips[i].Bounds, outwards: true));
        }

        covering.Clear();
        var commands = CollectionsMarshal.AsSpan(list.Commands);
        for (var i = 0; i < commands.Length; i++)
        {
            if (Covered(list, commands[i]) is { IsEmpty: false } pixels)
                covering.Add((i, pixels));
        }
    }

    /// <summary>Each command of the surveyed frame that lays opaque paint over all of some pixels, and those pixels, in order.</summary>
    public ReadOnlySpan<(int Command, SKRectI Pixels)> Covers => CollectionsMarshal.AsSpan(covering);

    /// <summary>
    /// The index of the first command of the surveyed frame that shows in <paramref name="area"/>; 0 when nothing covers
    /// it. Nothing at all is painted outside <paramref name="reach"/>, and <paramref name="isCovered"/> tells whether that
    /// command covers all of it, which then needs no clearing first.
    /// </summary>
    public int Start(SKRectI area, out SKRectI reach, out bool isCovered)
    {
        (reach, isCovered) = (SKRectI.Empty, false);
        foreach (var view in CollectionsMarshal.AsSpan(views))
        {
            if (SKRectI.Intersect(view, area) is { IsEmpty: false } inside)
                reach = reach.IsEmpty ? inside : SKRectI.Union(reach, inside);
        }

        if (reach.IsEmpty)
            return count;
        var candidates = Covers;
        for (var i = candidates.Length - 1; i >= 0; i--)
        {
            if (candidates[i].Pixels.Contains(reach))
            {
                isCovered = true;
                return candidates[i].Command;
            }
        }

        return 0;
    }

    /// <summary>The pixels that a command covers with opaque paint, whose clips lay no rounded or turned edge; or none.</summary>
    private static SKRectI Covered(DrawList list, in DrawCommand command)
    {
        if (command is not { Shapes: null, CornerCount: 0, IsSilhouette: false, Tint.Alpha: byte.MaxValue }
            || command.Blend is not (BlendMode.Normal or BlendMode.Replace) || !command.Matrix.IsUpright()
            || ImageBlitter.ClipPixels(list, command.Clip) is not { } clip)
        {
            return SKRectI.Empty;
        }

        // Only a pixel that lies all inside is sure to be painted, whichever way an edge through a pixel is taken.
        var part = OpaquePart(command);
        if (part.IsEmpty)
            return SKRectI.Empty;
        var bounds = command.Matrix.BoundsOf(part);
        var inside = new SKRectI(Inward(MathF.Ceiling(bounds.Left)), Inward(MathF.Ceiling(bounds.Top)),
            Inward(MathF.Floor(bounds.Right)), Inward(MathF.Floor(bounds.Bottom)));
        return SKRectI.Intersect(inside, clip);
    }

    private static int Inward(float edge) => (int)Math.Clamp(edge, int.MinValue / 2, int.MaxValue / 2);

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
}
