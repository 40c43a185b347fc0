namespace Bixie.Game.Toolkit;

/// <summary>Reports the touches on a widget with positions in the world, and which way a drag first leaves the press.</summary>
public sealed class WidgetEventListener : Component, ITouchHandler
{
    /// <summary>How far a drag goes before its direction is decided, in screen heights.</summary>
    private const float DragOutDistance = 10f / 1080;

    private WidgetEventData touch;
    private bool isBroken;
    private Direction direction;

    public delegate void VoidDelegate(SceneObject sender, WidgetEventData data);

    private enum Direction
    {
        Undecided,
        Down,
        Right,
        Up,
        Left,
    }

    public VoidDelegate? onClick { get; set; }

    public VoidDelegate? onDoubleClick { get; set; }

    public VoidDelegate? onTouchBegan { get; set; }

    public VoidDelegate? onTouchMoved { get; set; }

    public VoidDelegate? onTouchEnded { get; set; }

    /// <summary>A factor on the distance that decides a drag's direction.</summary>
    [Authored]
    public float dragOutSensitivity { get; set; } = 1;

    /// <summary>While it is off, even a touch that has begun is ignored.</summary>
    public bool ColliderEnabled
    {
        get => Owner.Get<Collider3D>()?.Enabled ?? Owner.Get<Collider2D>()?.Enabled ?? false;
        set
        {
            Owner.Get<Collider3D>()?.Enabled = value;
            Owner.Get<Collider2D>()?.Enabled = value;
        }
    }

    public static WidgetEventListener Get(SceneObject target) => target.GetOrAdd<WidgetEventListener>();

    public bool IsDragOut() => direction != Direction.Undecided;

    public bool IsDragOutLeft() => direction == Direction.Left;

    public bool IsDragOutRight() => direction == Direction.Right;

    public bool IsDragOutUp() => direction == Direction.Up;

    public bool IsDragOutDown() => direction == Direction.Down;

    public bool IsDragOutLeftRight() => direction is Direction.Left or Direction.Right;

    public bool IsDragOutUpDown() => direction is Direction.Up or Direction.Down;

    /// <summary>The current touch reports no more moves and no end. It may still click.</summary>
    public void BreakMovedAndEnded() => isBroken = true;

    public void Clear() => onClick = onDoubleClick = onTouchBegan = onTouchMoved = onTouchEnded = null;

    void ITouchHandler.OnPress(Pointer pointer)
    {
        if (!ColliderEnabled)
            return;

        var (screen, world) = (pointer.Position.WithZ(0), pointer.WorldPositionAt(Owner));
        (isBroken, direction) = (false, Direction.Undecided);
        touch = new()
        {
            screenPosition = screen,
            worldPosition = world,
            touchBeganPositionOnScreen = screen,
            touchBeganPositionInWorld = world,
            touchBeganOffsetInWorld = (Owner.Position - world).WithZ(0),
            listener = this,
        };
        onTouchBegan?.Invoke(Owner, touch);
        KeepAsLast();
    }

    void ITouchHandler.OnDrag(Pointer pointer)
    {
        if (!ColliderEnabled || pointer.Delta == Vector2.Zero)
            return;
        Follow(pointer, onTouchMoved);
        KeepAsLast();
        if (direction == Direction.Undecided)
            direction = DirectionOf((touch.screenPosition - touch.touchBeganPositionOnScreen).XY);
    }

    void ITouchHandler.OnRelease(Pointer pointer)
    {
        if (ColliderEnabled)
            Follow(pointer, onTouchEnded);
    }

    void ITouchHandler.OnClick(Pointer pointer)
    {
        if (ColliderEnabled)
            onClick?.Invoke(Owner, touch);
    }

    void ITouchHandler.OnDoubleClick(Pointer pointer)
    {
        if (ColliderEnabled)
            onDoubleClick?.Invoke(Owner, touch);
    }

    // There is one record, so there must be one finger.
    protected override void OnCreate() => UICamera.Main?.AllowMultiTouch = false;

    private void Follow(Pointer pointer, VoidDelegate? callback)
    {
        var (screen, world) = (pointer.Position.WithZ(0), pointer.WorldPositionAt(Owner));
        touch = touch with
        {
            screenPosition = screen,
            worldPosition = world,
            deltaOnScreen = screen - touch.lastScreenPosition,
            deltaInWorld = world - touch.lastWorldPosition,
        };
        if (!isBroken)
            callback?.Invoke(Owner, touch);
    }

    private void KeepAsLast() =>
        touch = touch with { lastScreenPosition = touch.screenPosition, lastWorldPosition = touch.worldPosition };

    // Each diagonal belongs to the quarter anticlockwise of it. Comparing, rather than taking the angle, keeps that exact.
    private Direction DirectionOf(Vector2 way) =>
        way.Length() < Screen.Height * DragOutDistance * dragOutSensitivity ? Direction.Undecided
        : way.Y >= way.X && way.Y > -way.X ? Direction.Up
        : way.Y >= -way.X && way.Y < way.X ? Direction.Right
        : way.Y <= way.X && way.Y < -way.X ? Direction.Down
        : Direction.Left;
}
