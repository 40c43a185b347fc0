namespace Bixie.Engine;

/// <summary>
/// A widget that the player can pick up and let go elsewhere. Either it goes along itself, or it stays and a clone of it
/// does; the steps after <see cref="OnDragStart"/> run on whichever goes. A game's item overrides the steps it needs.
/// </summary>
public class DragDropItem : Component, ITouchHandler
{
    private Vector3 homePosition;

    [Authored]
    public bool CloneOnDrag { get; set; }

    /// <summary>Only a drag that sets out along this axis picks the item up; any other is left to a scroll view.</summary>
    [Authored]
    public Movement PickUp { get; set; } = Movement.Free;

    /// <summary>What the item is put under while it is carried, so that it is drawn above all else and is not clipped.</summary>
    [Authored]
    public SceneObject? CarryRoot { get; set; }

    public bool IsClone { get; private set; }

    public bool IsCarried { get; private set; }

    /// <summary>The parent it was picked up from.</summary>
    protected SceneObject? Home { get; private set; }

    void ITouchHandler.OnDrag(Pointer pointer)
    {
        if (IsCarried)
            OnDragDropMove(pointer.DeltaIn(Owner.Parent ?? Owner));
        else if (!pointer.MayClick && SetsOutRight(pointer.TotalDelta))
            OnDragStart();
    }

    void ITouchHandler.OnDragEnd(Pointer pointer)
    {
        if (!IsCarried)
            return;
        IsCarried = false;
        OnDragDropRelease(Pointer.ObjectAt(pointer.Position));
    }

    /// <summary>The finger has moved too far for a tap: picks up this item, or a clone of it.</summary>
    protected virtual void OnDragStart()
    {
        var pointer = Pointer.Current!;
        var carried = CloneOnDrag && !IsClone ? MakeClone() : this;
        pointer.HandTo(carried.Owner);
        carried.IsCarried = true;
        carried.OnDragDropStart();
        carried.OnDragDropMove(pointer.TotalDeltaIn(carried.Owner.Parent ?? Owner));
    }

    /// <summary>Runs on a new clone, before it is picked up.</summary>
    protected virtual void OnClone(SceneObject original) { }

    protected virtual void OnDragDropStart()
    {
        (Home, homePosition) = (Owner.Parent, Owner.LocalPosition);
        SetTouchable(false);
        if (CarryRoot is not null)
            Owner.SetParent(CarryRoot);
    }

    /// <param name="delta">The finger's movement, in the parent's units.</param>
    protected virtual void OnDragDropMove(Vector2 delta) => Owner.LocalPosition += delta.WithZ(0);

    /// <summary>Destroys a clone, and puts an original back where it was.</summary>
    /// <param name="surface">The touchable object under the finger, if any.</param>
    protected virtual void OnDragDropRelease(SceneObject? surface)
    {
        if (IsClone)
            Owner.Destroy();
        else
            ReturnHome();
    }

    protected void ReturnHome()
    {
        Owner.SetParent(Home);
        Owner.LocalPosition = homePosition;
        SetTouchable(true);
    }

    protected void SetTouchable(bool touchable)
    {
        foreach (var part in Owner.Components.Where(part => part is Collider2D or ScrollHandle))
            part.Enabled = touchable;
    }

    private bool SetsOutRight(Vector2 drag) =>
        PickUp == Movement.Free || MathF.Abs(drag.X) > MathF.Abs(drag.Y) == (PickUp == Movement.Horizontal);

    private DragDropItem MakeClone()
    {
        var clone = Owner.Clone(Owner.Parent).Require<DragDropItem>();
        (clone.Owner.Name, clone.IsClone) = (Owner.Name, true);

        // A subclass finds what it needs in its start step, and the drop may come before the next frame.
        clone.Start();
        clone.OnClone(Owner);
        return clone;
    }
}
