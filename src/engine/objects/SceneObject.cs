namespace Bixie.Engine;

/// <summary>A named thing in a scene's tree. It has a place, children, and components that give it looks and behaviour.</summary>
public sealed partial class SceneObject : Entity
{
    private readonly List<SceneObject> children = [];
    private Layer? ownLayer;

    /// <summary>Makes an empty, active object at its parent's origin, or at the root of the active scene.</summary>
    public SceneObject(string name, SceneObject? parent = null)
        : this(name, active: true) => Enter(parent, Scenes.Active);

    /// <summary>Makes an object that is in no scene yet, so that nothing on it wakes up before it is whole.</summary>
    internal SceneObject(string name, bool active) => (Name, Active) = (name, active);

    public string Name { get; set; }

    /// <summary>The names from the root down to here, joined by slashes.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>This object's own switch. It shows and acts only while <see cref="IsActiveInTree"/>.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    }

    public bool IsActiveInTree { get; private set; }

    /// <summary>An object is on its parent's layer until it is given one of its own.</summary>
    public Layer Layer
    {
        get => ownLayer ?? Parent?.Layer ?? Layer.Default;
        set => ownLayer = value;
    }

    /// <summary>The place among its parent's children.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings && siblings.Remove(this))
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    /// <summary>Set on roots only.</summary>
    private Scene? RootOf { get; set; }

    private List<SceneObject>? Siblings => Parent?.children ?? RootOf?.RootList;

    /// <summary>Moves this under another object, or to the root. It stays where it is in the world unless told not to.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlace = true)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{Path} cannot be put inside itself.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Link(parent, Root.RootOf ?? Scenes.Active);
        if (keepWorldPlace)
            (Position, Rotation, WorldScale) = (position, rotation, scale);
        FixedMotion.Forget(this);
        RefreshActivity();
        NoteMovedInTree();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or somewhere below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Lets the whole tree that this object is in survive scene loads.</summary>
    public void KeepAcrossScenes() => Root.Link(null, Scenes.Lasting);

    /// <summary>Copies this object and all below it as they are now, at the same local place, named "…(Clone)".</summary>
    public SceneObject Clone(SceneObject? parent = null)
    {
        var clone = Cloner.Copy(this);
        clone.Name += Template.InstanceSuffix;
        clone.Enter(parent, Scenes.Active);
        return clone;
    }

    public override void DestroyNow()
    {
        if (IsDestroyed)
            return;
        Retire();
        Siblings?.Remove(this);
    }

    public override string ToString() => Path;

    internal SceneObject CopyWithoutParts() => new(Name, Active)
    {
        ownLayer = ownLayer,
        localPosition = localPosition,
        localRotation = localRotation,
        localScale = localScale,
    };

    /// <summary>Puts a finished object into the tree, which runs the creation steps of all that is active in it.</summary>
    internal void Enter(SceneObject? parent, Scene scene)
    {
        Link(parent, scene);
        RefreshActivity();
    }

    internal void Link(SceneObject? parent, Scene? scene)
    {
        Siblings?.Remove(this);
        (Parent, RootOf) = (parent, parent is null ? scene : null);
        Siblings?.Add(this);
        MarkMoved();
    }

    /// <summary>The whole subtree knows its new state before any of its components is told.</summary>
    internal bool UpdateActivity()
    {
        var active = Active && !IsDestroyed && (Parent?.IsActiveInTree ?? RootOf is not null);
        if (active == IsActiveInTree)
            return false;
        IsActiveInTree = active;
        foreach (var child in children)
            child.UpdateActivity();
        return true;
    }

    internal void RefreshComponents() => Visit(static component => component.Refresh());

    private void RefreshActivity()
    {
        if (UpdateActivity())
            RefreshComponents();
    }

    private void NoteMovedInTree() => Visit(static component => component.NoteMovedInTree());

    private void Retire()
    {
        Visit(static component => component.Retire());
        MarkDestroyed();
    }

    private void MarkDestroyed()
    {
        (IsDestroyed, IsActiveInTree) = (true, false);
        foreach (var child in children)
            child.MarkDestroyed();
    }
}
