namespace Bixie.Game.Toolkit;

/// <summary>Passes the touches on its object's collider to the nearest <see cref="TMScrollview"/> above it.</summary>
public sealed class TMScrollviewDragItem : Component, ITouchHandler
{
    public TMScrollview? ScrollView { get; private set; }

    void ITouchHandler.OnPress(Pointer pointer) => ScrollView?.Press(true);

    void ITouchHandler.OnDrag(Pointer pointer) => ScrollView?.Drag();

    void ITouchHandler.OnRelease(Pointer pointer) => ScrollView?.Press(false);

    protected override void OnStart() => ScrollView = Owner.Parent?.GetInParents<TMScrollview>();
}
