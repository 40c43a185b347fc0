namespace Bixie.Engine;

/// <summary>A track written as in a clip: the keys, animations and calls of one object.</summary>
internal sealed class KeyedTrack(Clip clip) : TimelineTrack
{
    private BoundClip? bound;
    private float lastTime;

    internal override float End => clip.LastKey;

    public void Bind(Puppet puppet, float duration) => bound = new(clip, Target!, puppet) { Length = duration };

    /// <summary>Shows the first frame without making any call.</summary>
    public void ShowStart() => bound!.Pose(0);

    protected internal override void Begin() => Rewind(0);

    protected internal override void Evaluate(float time)
    {
        if (time < lastTime)
            Rewind(time);
        lastTime = time;
        bound!.Advance(time);
    }

    private void Rewind(float time) => bound!.Begin(lastTime = time);
}
