namespace Bixie.Engine;

/// <summary>One property of one object that clips can set. It remembers what it was before any of them did.</summary>
internal abstract class Dial(SceneObject target)
{
    public SceneObject Target => target;

    /// <summary>Puts the authored value back, unless someone else has set the property since.</summary>
    public abstract void Restore();

    /// <summary>Takes the present value for the authored one.</summary>
    public abstract void Remember();

    public abstract Binding Bind(Channel channel);
}
