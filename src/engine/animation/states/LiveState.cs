/*
 * Joins a state's description to what the skeleton can play for it: the constructor settles
 * animation, length and loop, and Bind gives them to the clip on the object.
 */
namespace Bixie.Engine;

/// <summary>A state on one animator's object, which knows what the skeleton there adds to it.</summary>
internal sealed class LiveState
{
    public LiveState(string name, AnimatorState description, Skeleton? skeleton)
    {
        (Name, Description, Length, Loops) = (name, description, description.Clip.Length, description.Clip.Loops);
        // Without a named animation the state's own name is tried, so a state "walk" plays the
        // skeleton's "walk".
        var animation = description.Animation?.Text ?? name;
        if (skeleton?.HasAnimation(animation) != true)
            return;
        Animation = animation;
        // An animation of 1.2 seconds gives 1.2 if the last key is at 0.5, but 2 if it is at 2.
        Length = Math.Max(skeleton.Duration(animation), description.Clip.LastKey);
        Loops = description.Clip.StatedLoop ?? skeleton.Loops(animation);
    }

    public string Name { get; }

    public AnimatorState Description { get; }

    public string? Animation { get; }

    public float Length { get; }

    public bool Loops { get; }

    public BoundClip? Bound { get; private set; }

    public void Bind(SceneObject root, Puppet puppet)
    {
        Bound = new(Description.Clip, root, puppet) { Length = Length, Loops = Loops };
        // Only a name that was written out is reported; otherwise the state just plays its clip.
        if (Description.Animation is { } wanted && Animation is null)
            puppet.Report(wanted.Mistake($"{root.Path} has no skeleton with the animation '{wanted.Text}'"));
    }
}
