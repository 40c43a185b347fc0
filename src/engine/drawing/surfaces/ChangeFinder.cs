using SkiaSharp;

namespace Bixie.Engine;

/// <summary>
/// Finds where a frame's picture can differ from the last one's. The commands of both are paired, in order, where they paint
/// alike; whatever is left over, of either frame, is a change over its bounds. A pixel outside all of those is painted by
/// the same commands in the same order as before, so it stays as it was. A reordering leaves commands over, and so changes.
/// </summary>
/// <remarks>
/// What a later command of the same frame covers with opaque paint is taken off a change's bounds: the last such command at
/// a pixel, and all that come after it there, are then alike in both frames, or changes of their own over that pixel. A
/// title's turning rays under its ground change only the sky.
/// </remarks>
internal sealed class ChangeFinder
{
    /// <summary>
    /// How far on a command is looked for once the two frames part: enough for a dialog that opens or shuts, not so far
    /// that one stray likeness pairs the rest of the frame wrongly.
    /// </summary>
    private const int Reach = 256;

    private FrameKeys now = new(), before = new();

    /// <summary>What covers the areas of the frame given last with opaque paint, for painting it.</summary>
    public Backdrop Latest => now.Backdrop;

    /// <summary>Takes note of a frame, to compare the next one with.</summary>
    public void Remember(DrawList frame)
    {
        (now, before) = (before, now);
        now.Index(frame);
    }

    /// <summary>
    /// Compares the frame with the one given last time, and adds to <paramref name="damage"/> the bounds of what differs,
    /// as it was and as it is.
    /// </summary>
    public void Compare(DrawList frame, Damage damage)
    {
        Remember(frame);
        var (i, j) = (0, 0);
        while (i < now.Count && j < before.Count)
        {
            // Past this, the whole picture is painted: what else differs makes no difference.
            if (damage.IsWhole)
                return;
            if (now[i] == before[j] && FrameKeys.Paint.Alike(now.Frame!, i, before.Frame!, j))
            {
                (i, j) = (i + 1, j + 1);
                continue;
            }

            var gone = before.NextAlike(now, i, j, Reach) - j;
            var come = now.NextAlike(before, j, i, Reach) - i;
            if (gone > 0 && (come <= 0 || gone <= come))
            {
                for (; gone > 0; gone--)
                    damage.Add(BoundsOf(before, j++));
            }
            else if (come > 0)
            {
                for (; come > 0; come--)
                    damage.Add(BoundsOf(now, i++));
            }
            else
            {
                damage.Add(BoundsOf(now, i++));
                damage.Add(BoundsOf(before, j++));
            }
        }

        for (; i < now.Count; i++)
            damage.Add(BoundsOf(now, i));
        for (; j < before.Count; j++)
            damage.Add(BoundsOf(before, j));
    }

    /// <summary>
    /// A command's bounds inside the pixels its clips let through, less any side of them that a later command of its frame
    /// covers with opaque paint.
    /// </summary>
    private static SKRect BoundsOf(FrameKeys keys, int command)
    {
        var frame = keys.Frame!;
        var bounds = frame.Commands[command].Bounds;
        var covers = keys.Backdrop.Covers;
        if (covers.Length == 0 || covers[^1].Command <= command)
            return bounds;
        if (ImageBlitter.ClipPixels(frame, frame.Commands[command].Clip) is { } clip)
            bounds = SKRect.Intersect(bounds, clip);
        for (var i = covers.Length - 1; i >= 0 && covers[i].Command > command && !bounds.IsEmpty; i--)
            bounds = Outside(bounds, covers[i].Pixels);
        return bounds;
    }

    /// <summary>What is left of an area outside pixels that cross it from side to side, or hold it; empty if nothing is.</summary>
    private static SKRect Outside(SKRect area, SKRectI pixels)
    {
        var (left, top, right, bottom) = ((float)pixels.Left, (float)pixels.Top, (float)pixels.Right, (float)pixels.Bottom);
        var (across, down) = (left <= area.Left && right >= area.Right, top <= area.Top && bottom >= area.Bottom);
        if (across && down)
            return SKRect.Empty;
        if (across && top <= area.Top && bottom > area.Top)
            area.Top = bottom;
        else if (across && bottom >= area.Bottom && top < area.Bottom)
            area.Bottom = top;
        else if (down && left <= area.Left && right > area.Left)
            area.Left = right;
        else if (down && right >= area.Right && left < area.Right)
            area.Right = left;
        return area;
    }
}
