namespace Bixie.Engine;

/// <summary>One skeleton's pose. It is worked out only when someone looks, so what is not drawn costs next to nothing.</summary>
internal sealed class Figure(Rig rig, List<SkeletonTrack> tracks, double clock)
{
    private readonly RigPose earlier = new(rig);
    private readonly BoneSpring[] springs = new BoneSpring[rig.Bones.Length];
    private readonly float[] bends = new float[rig.Bones.Length];
    private PlayedAnimation? fadingInto;
    private float fadedSeconds;
    private float unsprungSeconds;
    private bool hasMoved;
    private bool isStale = true;

    public RigPose Pose { get; } = new(rig);

    /// <summary>For each bone, from where its pictures are drawn to where they are now, in art pixels.</summary>
    public Matrix3x2[] Places { get; } = new Matrix3x2[rig.Bones.Length];

    public void Advance(float seconds)
    {
        clock += seconds;
        fadedSeconds += seconds;
        unsprungSeconds = MathF.Min(unsprungSeconds + seconds, Time.LongestFrame);
        (hasMoved, isStale) = (true, true);
    }

    /// <summary>
    /// Keeps the pose as it is now, to fade from. With nothing to fade into, or before the first frame, it is a cut.
    /// </summary>
    public void BeginCrossFade(PlayedAnimation? into)
    {
        var fades = hasMoved && into is not null;
        if (fades)
        {
            ApplyTracks();
            Pose.CopyTo(earlier);
        }

        (fadingInto, fadedSeconds, isStale) = (fades ? into : null, 0, true);
    }

    public void Refresh()
    {
        if (!isStale)
            return;
        ApplyTracks();
        foreach (var overlay in rig.Always)
            Pose.Apply(overlay, new(clock, overlay.Length, loops: true), adds: true);
        for (var i = 0; i < Places.Length; i++)
            PlaceBone(i);
        (isStale, unsprungSeconds) = (false, 0);
    }

    /// <summary>Bends the points of a picture that hangs on a mesh bone.</summary>
    public void Bend(int bone, Span<Vector2> points) =>
        rig.Bones[bone].Flutter!.Bend(points, rig.Bones[bone].Pivot, bends[bone], Pose.Bones[bone].Flutter, clock);

    private void ApplyTracks()
    {
        Pose.Reset();
        foreach (var track in tracks)
        {
            if (track.Current is { } playback)
                Pose.Apply(playback.Animation, playback.Moment, adds: false);
        }

        if (fadedSeconds < fadingInto?.Fade)
            Pose.BlendFrom(earlier, Ease.InOutSine.At(fadedSeconds / fadingInto.Fade));
    }

    private void PlaceBone(int index)
    {
        var (bone, pose) = (rig.Bones[index], Pose.Bones[index]);
        var parent = bone.Parent < 0 ? Matrix3x2.Identity : Places[bone.Parent];
        var place = Places[index] = bone.Place(pose, 0) * parent;
        bends[index] = pose.Bend;
        if (bone.Spring == 0)
            return;

        var (pivot, tip) = (Vector2.Transform(bone.Pivot, place), Vector2.Transform(bone.Tip, place));
        var lag = bone.Spring * springs[index].Follow(pivot, tip, unsprungSeconds) * MathF.CopySign(1, place.GetDeterminant());
        if (bone.Flutter is null)
            Places[index] = bone.Place(pose, lag) * parent;
        else
            bends[index] += lag;
    }
}
