namespace Bixie.Game.Toolkit;

/// <summary>Reports the touches on a collider in the world, with world positions. By default it follows one finger.</summary>
public sealed class TouchEventTrigger : Component, ITouchHandler
{
    private readonly Dictionary<int, TouchEventData> touches = [];
    private readonly HashSet<int> broken = [];
    private int? currentId;

    public delegate void TouchEventDelegate(SceneObject sender, TouchEventData data);

    public TouchEventDelegate? onTouchBegan { get; set; }

    public TouchEventDelegate? onTouchMoved { get; set; }

    /// <summary>Its record is that of the last press or drag.</summary>
    public TouchEventDelegate? onTouchEnded { get; set; }

    public TouchEventDelegate? onClick { get; set; }

    [Authored]
    public bool allowOverlapMultiTouch { get; set; }

    /// <summary>The touches being followed, by pointer id.</summary>
    public IReadOnlyDictionary<int, TouchEventData> allTouchEventData => touches;

    public static TouchEventTrigger GetTrigger(SceneObject target) => target.GetOrAdd<TouchEventTrigger>();

    /// <summary>From inside a callback: the touch being handled reports no more moves, no end and no click.</summary>
    public void BreakMovedAndEnded()
    {
        if (currentId is { } id && touches.ContainsKey(id))
            broken.Add(id);
    }

    void ITouchHandler.OnPress(Pointer pointer)
    {
        ForgetFinishedTouches();
        if (!allowOverlapMultiTouch && touches.Count > 0)
            return;

        var world = pointer.WorldPositionAt(Owner);
        touches[pointer.Id] = new()
        {
            screenPosition = pointer.Position,
            lastScreenPosition = pointer.Position,
            worldPosition = world,
            lastWorldPostion = world,
            touchBeganPositionInWorld = world,
            touchBeganOffsetInWorld = world - Owner.Position,
            pointerEventData = pointer,
            trigger = this,
        };
        Raise(onTouchBegan, pointer);
    }

    void ITouchHandler.OnDrag(Pointer pointer)
    {
        if (!Follows(pointer))
            return;

        var (touch, world) = (touches[pointer.Id], pointer.WorldPositionAt(Owner));
        touches[pointer.Id] = touch = touch with
        {
            screenPosition = pointer.Position,
            worldPosition = world,
            deltaOnScreen = pointer.Position - touch.lastScreenPosition,
            deltaInWorld = world - touch.lastWorldPostion,
        };
        Raise(onTouchMoved, pointer);
        touches[pointer.Id] = touch with { lastScreenPosition = pointer.Position, lastWorldPostion = world };
    }

    void ITouchHandler.OnRelease(Pointer pointer)
    {
        if (Follows(pointer))
            Raise(onTouchEnded, pointer);
    }

    void ITouchHandler.OnClick(Pointer pointer)
    {
        if (!Follows(pointer))
            return;
        Raise(onClick, pointer);
        Forget(pointer.Id);
        currentId = null;
    }

    private bool Follows(Pointer pointer) => touches.TryGetValue(pointer.Id, out var touch) && touch.pointerEventData == pointer;

    private void Raise(TouchEventDelegate? callback, Pointer pointer)
    {
        currentId = pointer.Id;
        if (!broken.Contains(pointer.Id))
            callback?.Invoke(Owner, touches[pointer.Id]);
    }

    // A touch that ends without a click must not lock out the next one, which may well come with another id.
    private void ForgetFinishedTouches()
    {
        foreach (var (id, touch) in touches)
        {
            if (Pointer.Find(id) != touch.pointerEventData || touch.pointerEventData.Pressed != Owner)
                Forget(id);
        }
    }

    private void Forget(int id)
    {
        touches.Remove(id);
        broken.Remove(id);
    }
}
