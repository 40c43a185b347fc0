namespace Bixie.Game.Toolkit;

/// <summary>
/// Scrolls the children of "lsv__Grid" on a spring: a finger on any <see cref="TMScrollviewDragItem"/> moves a point, and the
/// content follows that point.
/// </summary>
public sealed class TMScrollview : Component
{
    private const string GridName = "lsv__Grid";

    /// <summary>The rectangle round this object that the content is kept in.</summary>
    public Vector2 ContainerSize = Vector2.One;

    /// <summary>How fast the content follows while it is held.</summary>
    public float Spring = 10;

    /// <summary>How fast it follows once it is let go.</summary>
    public float AutoSpring = 3;

    /// <summary>How many times the last step of a drag it is thrown on.</summary>
    public float Inertia = 1;

    /// <summary>How much of a drag counts along each axis; 0 locks one.</summary>
    public Vector2 DragScale = Vector2.One;

    private SceneObject mSubGrid = null!;
    private Vector2 mSubGridSize;
    private Vector2 mSubGridOffset;

    /// <summary>Where the middle of the content is to go.</summary>
    private Vector2 mPullPoint;

    private Pointer? holder;
    private Vector2 mLastPos;
    private Vector2 mLastMoveDir;
    private bool mIsAutoScroll = true;

    public delegate void EventScrolling(TMScrollview sender, Vector2 delta);

    /// <summary>Raised in every frame, with the step that the content has just made.</summary>
    public event EventScrolling? OnScrolling;

    private Vector2 ContentCenter => mSubGrid.LocalPosition.XY + mSubGridOffset;

    /// <summary>Measures the content again, and lets it spring back to where it was laid out.</summary>
    public void Refresh()
    {
        mSubGrid = Owner.FindChild(GridName) ?? new SceneObject(GridName, Owner);
        var extent = mSubGrid.GetAllInChildren<TMScrollviewDragItem>()
            .Where(item => item.Owner.IsActiveInTree)
            .Select(item => Rect.Around(item.Owner.LocalPosition.XY, Vector2.Zero))
            .DefaultIfEmpty()
            .Aggregate((all, one) => all.Union(one));
        (mSubGridSize, mSubGridOffset, mPullPoint) = (extent.Size, extent.Center, extent.Center);
    }

    /// <summary>The pointer whose event is being delivered went down or up. One finger holds the content at a time.</summary>
    public void Press(bool pressed)
    {
        if (Pointer.Current is not { } pointer)
            return;
        if (pressed && holder is null)
        {
            (holder, mIsAutoScroll) = (pointer, false);
            (mLastPos, mLastMoveDir, mPullPoint) = (CalcHitLocalPosition(pointer.Position), Vector2.Zero, ContentCenter);
        }
        else if (!pressed && pointer == holder)
        {
            Throw();
        }
    }

    public void Drag()
    {
        if (holder is null || Pointer.Current != holder)
            return;
        var position = CalcHitLocalPosition(holder.Position);
        mLastMoveDir = (position - mLastPos) * DragScale;
        mPullPoint += mLastMoveDir;
        mLastPos = position;
    }

    /// <summary>Takes the content from the finger, without a throw.</summary>
    public void RemoveEventFocus()
    {
        (Pointer.Current ?? holder)?.Drop();
        LetGo();
    }

    /// <summary>Brings the content's left end to the container's.</summary>
    public void MoveToTop() => mPullPoint.X = (mSubGridSize.X - ContainerSize.X) / 2;

    /// <summary>Brings the content's right end to the container's.</summary>
    public void MoveToBottom() => mPullPoint.X = (ContainerSize.X - mSubGridSize.X) / 2;

    protected override void OnCreate() => Refresh();

    protected override void Update()
    {
        // No release comes from an item that was hidden under the finger, and the content would be held for good.
        if (holder is not null && Pointer.Find(holder.Id) != holder)
            Throw();
        if (!mSubGrid.IsAlive)
            return;
        var step = (mPullPoint - ContentCenter) * Maths.Clamp01(Time.Delta * (mIsAutoScroll ? AutoSpring : Spring));
        mSubGrid.LocalPosition += step.WithZ(0);
        OnScrolling?.Invoke(this, step);
    }

    private void Throw()
    {
        mPullPoint += mLastMoveDir * Inertia;
        mIsAutoScroll = true;
        LetGo();
    }

    private void LetGo()
    {
        holder = null;
        RestrictPullPointInContainerRect();
    }

    // Content larger than the container leaves no gap in it, and smaller content does not stick out of it.
    private void RestrictPullPointInContainerRect()
    {
        var play = Vector2.Abs(mSubGridSize - ContainerSize) / 2;
        mPullPoint = Vector2.Clamp(mPullPoint, -play, play);
    }

    private Vector2 CalcHitLocalPosition(Vector2 screenPos) =>
        Owner.ToLocal(Camera.Main.ScreenRay(screenPos).Crossing(Owner.Position, Owner.Forward)).XY;
}
