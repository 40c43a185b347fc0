namespace Bixie.Game.Toolkit;

/// <summary>
/// A camera that is steered by one finger and pinched by two. Touches that begin on a widget or an obstacle are ignored until
/// every finger has been lifted.
/// </summary>
public abstract class TouchCamera : Component
{
    private bool mIsObstacleTouched;

    protected Camera Camera => field ??= Owner.Require<Camera>();

    /// <summary>Where the next move of one finger is measured from.</summary>
    protected Vector2 LastScreenPos { get; set; }

    /// <summary>How far apart two fingers last were.</summary>
    protected float FingerDistance { get; set; }

    public void OnSingleTouchBegin(Vector2 posInScreen) => LastScreenPos = posInScreen;

    public abstract void OnSingleMoving(Vector2 posInScreen);

    public virtual void OnDoubleTouchBegin(Vector2 focusInScreen, float d) => FingerDistance = d;

    public abstract void OnDoubleMoving(float d);

    /// <summary>The finger that stays carries on from where it is, without a jump.</summary>
    public void OnDoubleTouchEnd(Vector2 focusInScreen) => LastScreenPos = focusInScreen;

    protected abstract float DistanceBetween(Vector2 finger, Vector2 other);

    protected void IgnoreTouchesInProgress() => mIsObstacleTouched = true;

    protected void ProcessTouch(bool widgetsAreObstacles, LayerMask obstacles)
    {
        var touches = Input.Touches;
        if (mIsObstacleTouched)
            mIsObstacleTouched = IsAnyFingerDown();
        else if (touches is [{ Phase: TouchPhase.Began } first, ..])
            mIsObstacleTouched = (widgetsAreObstacles && IsOnWidget(first)) || IsOn(obstacles, first);
        if (mIsObstacleTouched)
            return;

        if (touches is [var one, var other])
            Pinch(one, other);
        else if (touches is [{ Phase: TouchPhase.Began } landed])
            OnSingleTouchBegin(landed.Position);
        else if (touches is [{ Phase: TouchPhase.Moved } moved])
            OnSingleMoving(moved.Position);
    }

    private static bool IsAnyFingerDown()
    {
        for (var i = 0; i < Input.Touches.Count; i++)
        {
            if (!Input.Touches[i].IsOver)
                return true;
        }

        return false;
    }

    private bool IsOnWidget(Touch touch) =>
        Pointer.Find(touch.Id)?.Camera is { } seenBy && seenBy != Camera && seenBy.Owner.Get<UICamera>() is not null;

    private bool IsOn(LayerMask layers, Touch touch) =>
        Physics3D.FirstHit(Camera.ScreenRay(touch.Position)) is { } hit && layers.Contains(hit.Collider.Owner.Layer);

    private void Pinch(Touch one, Touch other)
    {
        if (one.IsOver || other.IsOver)
            OnDoubleTouchEnd(one.IsOver ? other.Position : one.Position);
        else if (one.Phase == TouchPhase.Began || other.Phase == TouchPhase.Began)
            OnDoubleTouchBegin((one.Position + other.Position) / 2, DistanceBetween(one.Position, other.Position));
        else if (one.Phase == TouchPhase.Moved || other.Phase == TouchPhase.Moved)
            OnDoubleMoving(DistanceBetween(one.Position, other.Position));
    }
}
