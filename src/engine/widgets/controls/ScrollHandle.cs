namespace Bixie.Engine;

/// <summary>Passes drags on its object's collider to a scroll view: the one it names, or the nearest above it.</summary>
public sealed class ScrollHandle : Component, ITouchHandler
{
    [Authored(Main = true)]
    public ScrollView? View { get; set; }

    private ScrollView? Scrolled => (View ?? Owner.GetInParents<ScrollView>()) is { IsRunning: true } view ? view : null;

    public void OnPress(Pointer pointer) => Scrolled?.Grab(pointer);

    public void OnDrag(Pointer pointer) => Scrolled?.Drag(pointer);
}
