namespace Bixie.Engine;

/// <summary>Tells the scales at which something has come to rest from those that a tween only passes through.</summary>
internal sealed class ScaleWishes
{
    private const int FramesToSettle = 15;

    /// <summary>Several objects may show the same artwork at different sizes.</summary>
    private readonly (float Scale, int Frames, int LastFrame)[] wishes = new (float, int, int)[4];

    /// <summary>Notes the wish; true once, when it has been made in enough frames running.</summary>
    public bool HasSettled(float scale)
    {
        var now = RasterCache.Frame;
        var free = -1;
        for (var i = 0; i < wishes.Length; i++)
        {
            ref var wish = ref wishes[i];
            if (wish.Frames == 0 || wish.LastFrame < now - 1)
            {
                free = i;
            }
            else if (wish.Scale == scale)
            {
                if (wish.LastFrame == now)
                    return false;
                wish.LastFrame = now;
                return ++wish.Frames == FramesToSettle;
            }
        }
        if (free >= 0)
            wishes[free] = (scale, 1, now);
        return false;
    }
}
