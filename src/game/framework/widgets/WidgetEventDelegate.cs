namespace Bixie.Game.Framework;

/// <summary>
/// Turns the touches on its object's collider into events. The positions are up to date when an event is raised.
/// </summary>
public sealed class WidgetEventDelegate : Component, ITouchHandler
{
    public delegate void EventParams(WidgetEventDelegate sender);

    public event EventParams? OnTouchBegin;

    public event EventParams? OnMoving;

    public event EventParams? OnTouchEnd;

    public event EventParams? OnSingleClick;

    /// <summary>Comes on top of the two single clicks.</summary>
    public event EventParams? OnDoubleTouch;

    public Vector2 PixelTouchBeginPos { get; private set; }

    public Vector2 PixelLastTouchPos { get; private set; }

    /// <summary>The movement since the event before.</summary>
    public Vector2 PixelOffsetPos { get; private set; }

    public Vector2 PixelTotalOffsetPos { get; private set; }

    public Vector2 WidgetTouchBeginPos => QXUtils.Pixel2Widget(PixelTouchBeginPos);

    public Vector2 WidgetLastTouchPos => QXUtils.Pixel2Widget(PixelLastTouchPos);

    public Vector2 WidgetOffsetPos => QXUtils.Pixel2Widget(PixelOffsetPos);

    public Vector2 WidgetTotalOffsetPos => QXUtils.Pixel2Widget(PixelTotalOffsetPos);

    bool ITouchHandler.HearsWhileDisabled => true;

    /// <summary>Runs something at every single click on an object.</summary>
    public static void OnTap(SceneObject target, Action handler) =>
        target.GetOrAdd<WidgetEventDelegate>().OnSingleClick += _ => handler();

    /// <summary>From within a handler: nothing more of this touch reaches any object, neither release nor click.</summary>
    public void RemoveEventFocus() => Pointer.Current?.Drop();

    void ITouchHandler.OnPress(Pointer pointer)
    {
        PixelTouchBeginPos = PixelLastTouchPos = pointer.Position;
        OnTouchBegin?.Invoke(this);
    }

    void ITouchHandler.OnDrag(Pointer pointer) => Follow(pointer, OnMoving);

    void ITouchHandler.OnRelease(Pointer pointer) => Follow(pointer, OnTouchEnd);

    void ITouchHandler.OnClick(Pointer pointer) => OnSingleClick?.Invoke(this);

    void ITouchHandler.OnDoubleClick(Pointer pointer) => OnDoubleTouch?.Invoke(this);

    private void Follow(Pointer pointer, EventParams? handlers)
    {
        (PixelOffsetPos, PixelLastTouchPos) = (pointer.Delta, pointer.Position);
        PixelTotalOffsetPos = PixelLastTouchPos - PixelTouchBeginPos;
        handlers?.Invoke(this);
    }
}
