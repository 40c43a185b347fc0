namespace Bixie.Game.Core;

/// <summary>
/// Fades a whole skeleton, which keeps the alpha it was last given:
/// <c>ghost: { SkeletonAlphaTrack: { 2: { duration: 1, alphaFrom: 1, alphaTo: 0 } } }</c>.
/// </summary>
public sealed class SkeletonAlphaTrack : TimelineTrack<SkeletonAlphaClip>
{
    private float lastTime;

    protected override void Begin() => lastTime = 0;

    protected override void Evaluate(float time)
    {
        if (Target?.Get<Skeleton>() is not { } skeleton)
            return;

        // A clip that ended since the last frame still gets its last value; one that is playing has the final word.
        for (var i = 0; i < Clips.Count; i++)
        {
            if (lastTime <= Clips[i].End && Clips[i].End < time)
                skeleton.Alpha = Clips[i].alphaTo;
        }

        for (var i = 0; i < Clips.Count; i++)
        {
            if (Clips[i].Start <= time && time <= Clips[i].End)
                skeleton.Alpha = float.Lerp(Clips[i].alphaFrom, Clips[i].alphaTo, Clips[i].Progress(time));
        }

        lastTime = time;
    }
}
