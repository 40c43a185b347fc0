namespace Bixie.Game.Toolkit;

/// <summary>A component that refreshes itself in its first frame, and after that once in a frame in which it is dirty.</summary>
public abstract class DirtyObject : Component
{
    public bool IsDirty { get; set; } = true;

    public void Dirty() => IsDirty = true;

    protected virtual void OnDoRefresh() { }

    protected virtual void SuperUpdate()
    {
        if (!IsDirty)
            return;
        OnDoRefresh();
        IsDirty = false;
    }

    protected sealed override void Update() => SuperUpdate();
}
