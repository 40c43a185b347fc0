namespace Bixie.Engine;

/// <summary>
/// A piece of behaviour on a <see cref="SceneObject"/>. Its life: created (once its object is active), enabled, started
/// (before its first frame), then the per-frame hooks that its class overrides, and at last disabled and destroyed.
/// </summary>
public abstract partial class Component : Entity
{
    private bool isCreated;

    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>A disabled component is created like any other, but gets no start and no frames.</summary>
    [Authored]
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Enabled, and on an object that is active in the tree.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Where content describes this component; null for one that code added.</summary>
    public ContentNode? Source { get; internal set; }

    internal bool IsStarted { get; private set; }

    /// <summary>The bits of the <see cref="Hooks"/> lists that hold this component.</summary>
    internal int HookedBits { get; set; }

    public sealed override void DestroyNow()
    {
        if (IsDestroyed)
            return;
        Retire();
        Owner.Remove(this);
    }

    public override string ToString() => $"{Owner?.Path} ({GetType().Name})";

    /// <summary>Runs once. The whole scene or template exists by now, with its fields and references set.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, before the first per-frame hook and never inside the creation.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only for a component that was created.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>This object, or one above it, was given another parent.</summary>
    protected virtual void OnMovedInTree() { }

    /// <summary>50 times a second of scaled time, before physics.</summary>
    protected virtual void FixedUpdate() { }

    protected virtual void Update() { }

    /// <summary>After routines and tweens: the turn of animators, skeletons, timelines and particles.</summary>
    protected virtual void Animate() { }

    /// <summary>After everything has moved, before drawing.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>Catches up with a change of <see cref="Enabled"/> or of the object's activity.</summary>
    internal void Refresh()
    {
        if (Owner is null)
            return;

        if (!isCreated && !IsDestroyed && Owner.IsActiveInTree)
        {
            isCreated = true;
            Guard.Run(this, static self => self.OnCreate(), this);
        }

        if (hasStartedRoutines && (IsDestroyed || !Owner.IsActiveInTree))
            StopRoutines();
        SetRunning(Enabled && !IsDestroyed && Owner.IsActiveInTree);
    }

    internal void Start()
    {
        if (IsStarted || !IsRunning)
            return;
        IsStarted = true;
        Guard.Run(this, static self => self.OnStart(), this);
    }

    internal void Retire()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        Refresh();
        if (isCreated)
            Guard.Run(this, static self => self.OnDestroy(), this);
    }

    internal void NoteMovedInTree()
    {
        if (isCreated)
            Guard.Run(this, static self => self.OnMovedInTree(), this);
    }

    private void SetRunning(bool running)
    {
        if (IsRunning == running)
            return;
        IsRunning = running;
        if (running)
        {
            Hooks.Add(this);
            Guard.Run(this, static self => self.OnEnable(), this);
        }
        else
        {
            Guard.Run(this, static self => self.OnDisable(), this);
        }
    }
}
