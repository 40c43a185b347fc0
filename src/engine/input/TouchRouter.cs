namespace Bixie.Engine;

/// <summary>
/// Turns the host's touches into <see cref="ITouchHandler"/> events, one by one, so that a quick stroke skips nothing.
/// </summary>
internal static class TouchRouter
{
    // In design pixels. A small child's tap wobbles, so a click forgives more than it takes to begin a drag.
    private const float DragDistance = 4;
    private const float ClickDistance = 28;
    private const float DoubleClickSeconds = 0.35f;

    private static readonly List<Pointer> Down = [];

    /// <summary>Held weakly: the last thing clicked must not keep the page that it was on alive once that has been left.</summary>
    private static readonly WeakReference<SceneObject?> LastClicked = new(null);
    private static double lastClickTime;

    public static Pointer? Find(int id)
    {
        foreach (var pointer in Down)
        {
            if (pointer.Id == id)
                return pointer;
        }

        return null;
    }

    public static bool IsHeld(SceneObject target)
    {
        foreach (var pointer in Down)
        {
            if (pointer.Pressed == target)
                return true;
        }

        return false;
    }

    public static void Handle(Touch touch)
    {
        if (Find(touch.Id) is { } pointer)
        {
            Pointer.Current = pointer;
            Move(pointer, touch.Position);
            if (touch.IsOver)
                Release(pointer, touch.Phase == TouchPhase.Ended);
        }
        else if (touch.Phase == TouchPhase.Began)
        {
            Press(new(touch.Id, touch.Position));
        }

        Pointer.Current = null;
    }

    /// <summary>Once a touch, even if a handler of the release asks for it again.</summary>
    public static void TellRelease(Pointer pointer)
    {
        if (pointer.IsReleased)
            return;
        pointer.IsReleased = true;
        if (pointer.IsDragging)
            Tell(pointer, static (handler, pointer) => handler.OnDragEnd(pointer));
        Tell(pointer, static (handler, pointer) => handler.OnRelease(pointer));
    }

    private static void Press(Pointer pointer)
    {
        // A hand resting on the backdrop must not lock the other one out, so only a finger that holds something counts.
        if (UICamera.Main is { AllowMultiTouch: false } && Down.Exists(static other => other.Pressed.IsAlive))
            return;

        Down.Add(Pointer.Current = pointer);
        pointer.Pressed = TouchPicker.Pick(pointer.Position, out var camera);
        pointer.Camera = camera!;
        Tell(pointer, static (handler, pointer) => handler.OnPress(pointer));
    }

    private static void Move(Pointer pointer, Vector2 position)
    {
        if (position == pointer.Position)
            return;
        (pointer.Delta, pointer.Position) = (position - pointer.Position, position);

        var strayed = pointer.TotalDelta.Length() / Screen.DesignScale;
        pointer.MayClick &= strayed <= ClickDistance;
        if (!pointer.IsDragging && strayed >= DragDistance && pointer.Pressed is not null)
        {
            (pointer.IsDragging, pointer.Delta) = (true, pointer.TotalDelta);
            Tell(pointer, static (handler, pointer) => handler.OnDragStart(pointer));
        }

        if (pointer.IsDragging)
            Tell(pointer, static (handler, pointer) => handler.OnDrag(pointer));
    }

    private static void Release(Pointer pointer, bool wasLifted)
    {
        // Asked first: what the release sets going, such as an input mask, must not swallow its own click.
        pointer.MayClick &= wasLifted && Pointer.ObjectAt(pointer.Position) == pointer.Pressed;
        TellRelease(pointer);
        if (pointer.MayClick)
            Click(pointer);
        Down.Remove(pointer);
    }

    private static void Click(Pointer pointer)
    {
        var isDouble = LastClicked.TryGetTarget(out var last) && last == pointer.Pressed
            && Time.ExactReal - lastClickTime < DoubleClickSeconds;
        (lastClickTime, last) = (Time.ExactReal, isDouble ? null : pointer.Pressed);
        LastClicked.SetTarget(last);
        Tell(pointer, static (handler, pointer) => handler.OnClick(pointer));
        if (isDouble)
            Tell(pointer, static (handler, pointer) => handler.OnDoubleClick(pointer));
    }

    private static void Tell(Pointer pointer, Action<ITouchHandler, Pointer> tell)
    {
        if (pointer.Pressed is not { IsActiveInTree: true } target)
            return;

        // A handler that one of these adds belongs to the next event.
        for (int i = 0, count = target.Components.Count; i < Math.Min(count, target.Components.Count); i++)
        {
            var component = target.Components[i];
            if (pointer.Pressed is not null && component is ITouchHandler handler
                && (component.IsRunning || handler.HearsWhileDisabled))
                Guard.Run((tell, handler, pointer), static call => call.tell(call.handler, call.pointer), handler);
        }
    }
}
