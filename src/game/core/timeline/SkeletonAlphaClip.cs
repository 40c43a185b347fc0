/*
 * Holds the alpha values between which SkeletonAlphaTrack interpolates over the clip's length.
 */
namespace Bixie.Game.Core;

public sealed class SkeletonAlphaClip : TimelineClip
{
    public float alphaFrom { get; init; }

    public float alphaTo { get; init; }
}
