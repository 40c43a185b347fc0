/*
 * Steps through the channel's keys in order, beginning, advancing and leaving each nested clip in
 * turn, all on the dials of the one puppet.
 */
namespace Bixie.Engine;

/// <summary>Keys that start whole clips on an object. Each plays until the next one starts.</summary>
internal sealed class NestedClips(SceneObject target, Channel channel, Puppet puppet) : Binding(target)
{
    public const string Property = "clip";

    private readonly BoundClip[] clips =
        Array.ConvertAll(channel.Keys, key => new BoundClip(key.Value.As<Clip>(), target, puppet));

    private int current = -1;

    public override void Begin() => current = -1;

    public override void Pose(in Moment moment, float share)
    {
        var key = channel.KeyAt(moment.Position);
        // Time went back, as in a loop, so the keys are gone through again from the first.
        if (key < current)
            current = -1;
        while (current < key)
        {
            if (current >= 0)
            {
                // Plays out the rest of its span, even if a long frame skipped it, so its cues
                // still come.
                clips[current].Advance(channel.Keys[current + 1].Time - channel.Keys[current].Time);
                clips[current].Leave(clips[current + 1]);
            }

            clips[++current].Begin();
        }

        if (key >= 0)
            clips[key].Advance(moment.Position - channel.Keys[key].Time);
    }
}
