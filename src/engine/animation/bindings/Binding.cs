namespace Bixie.Engine;

/// <summary>A channel tied to what it acts on.</summary>
internal abstract class Binding(SceneObject target, Dial? dial = null)
{
    public SceneObject Target => target;

    public Dial? Dial => dial;

    public abstract void Begin();

    /// <param name="share">How far a cross-fade into this has come, from 0 to 1.</param>
    public abstract void Pose(in Moment moment, float share);

    /// <summary>Leaves the value of the clip's <paramref name="end"/> behind, or without one the authored value.</summary>
    public virtual void Leave(Moment? end) { }
}
