/*
 * Turns touches on the UI root into movement of Center and into the animator's parameters. A
 * touch's begin stores the finger's point, each move shifts her by the change since then, keeps
 * her on screen and turns her, and the end returns her to idle. CanBeSteered is tested at the
 * begin and at every move, so a stun also ends a drag that is already running. SetDirection and
 * SetSteeringPose serve the scripted flights as well.
 */
namespace Bixie.Game.Fly;

// A drag anywhere on the screen moves her as far as the finger moves, and she faces the way she goes.
public abstract partial class FlyBixieBase
{
    private const float LeastMoveToTurn = 0.1f;
    private const float LeastTurnDegrees = 20;
    private const float SteeringPoseSeconds = 0.1f;

    /// <summary>
    /// In shares of the view: she keeps 5% away from the sides and 10% from the top and bottom.
    /// </summary>
    private static readonly Rect SafeViewport = Rect.Between(new(0.05f, 0.1f), new(0.95f, 0.9f));

    private Vector3 lastTouchLocalPos;
    private Vector3 tempLocalPos;
    private Vector3 lastDirection;

    /// <summary>The values of the animator's "Direction".</summary>
    public enum Direction
    {
        None,
        Front,
        Back,
        Up,
        Down,
    }

    public bool CanBeSteered => canTouch && !mIsHit && !isFinish;

    protected bool canTouch { get; set; } = true;

    protected bool isFinish { get; set; }

    /// <summary>After every accepted step of a drag.</summary>
    protected virtual void BixieMoving()
    {
    }

    protected void SetDirection(Vector3 direction)
    {
        // The dot product of two unit vectors is the cosine of their angle, and cos 20° is about
        // 0.94, so smaller turns are ignored. The comparison is with the last accepted direction,
        // so small turns add up: 15 degrees and 15 more make 30, which passes. After a reset to
        // zero the test cannot hold, and the next direction is taken.
        if (Vector3.Dot(lastDirection.Normalized, direction.Normalized) > MathF.Cos(float.DegreesToRadians(LeastTurnDegrees)))
            return;
        lastDirection = direction;
        mBixieAnimator.SetInt("Direction", (int)FacingOf(direction.XY));
    }

    protected void SetSteeringPose(bool isOn) => mBixieAnimator.SetBool("IsTouch", isOn);

    [Callable]
    protected void StopTouch() => SetSteeringPose(false);

    /// <summary>
    /// The longer axis decides and a tie goes to the vertical one: (0.8, -0.5) is Front, (1, 1) is
    /// Up.
    /// </summary>
    private static Direction FacingOf(Vector2 way) => way switch
    {
        { X: 0, Y: 0 } => Direction.None,
        _ when MathF.Abs(way.X) > MathF.Abs(way.Y) => way.X >= 0 ? Direction.Front : Direction.Back,
        _ => way.Y >= 0 ? Direction.Up : Direction.Down,
    };

    private void ListenForDrags(SceneObject mGameLayer)
    {
        var touches = mGameLayer.Add<WidgetEventDelegate>();
        touches.OnTouchBegin += GameDel_OnTouchBegin;
        touches.OnMoving += GameDel_OnMoving;
        touches.OnTouchEnd += GameDel_OnTouchEnd;
    }

    private void GameDel_OnTouchBegin(WidgetEventDelegate sender)
    {
        if (!CanBeSteered)
        {
            BixieUtils.EndCurrentTouch();
            return;
        }

        lastTouchLocalPos = FingerPoint(sender);
        tempLocalPos = Center.LocalPosition;
        SetSteeringPose(true);

        // The last facing is forgotten too, or a second drag the same way would never turn her.
        lastDirection = Vector3.Zero;
        mBixieAnimator.SetInt("Direction", (int)Direction.None);
    }

    private void GameDel_OnMoving(WidgetEventDelegate sender)
    {
        if (!CanBeSteered)
        {
            BixieUtils.EndCurrentTouch();
            return;
        }

        var finger = FingerPoint(sender);
        // Adding the finger's change, not taking its position, keeps her from jumping under the
        // finger.
        Center.LocalPosition += finger - lastTouchLocalPos;
        // Stored as the finger's own point, before she is held at the edge. If it goes 3 units too
        // far and comes 1 back, she moves 1 back at once.
        lastTouchLocalPos = finger;
        KeepOnScreen();
        FaceTheMove();
        SetSteeringPose(true);
        // Each step puts the call off again, so the pose ends 0.1 seconds after the last one, even
        // with the finger still down.
        CancelCalls(nameof(StopTouch));
        CallLater(nameof(StopTouch), SteeringPoseSeconds);
        BixieMoving();
    }

    private void GameDel_OnTouchEnd(WidgetEventDelegate sender)
    {
        mBixieAnimator.SetTrigger("idle");
        StopTouch();
    }

    private Vector3 FingerPoint(WidgetEventDelegate touch) =>
        mBixieLayer.ToLocal(Camera.Main.ScreenToWorld(touch.PixelLastTouchPos).WithZ(Center.Position.Z));

    private void KeepOnScreen()
    {
        var seen = Camera.Main.WorldToViewport(Center.Position);
        Center.Position = Camera.Main.ViewportToWorld(Vector2.Clamp(seen.XY, SafeViewport.Min, SafeViewport.Max).WithZ(seen.Z));
    }

    private void FaceTheMove()
    {
        // Measured from where she last passed this check, so a slow drag adds up: steps of 0.04
        // pass on the third, at 0.12. It runs after KeepOnScreen, so pushing against an edge does
        // not turn her.
        var moved = Center.LocalPosition - tempLocalPos;
        if (moved.Length() <= LeastMoveToTurn)
            return;
        SetDirection(moved.Normalized);
        tempLocalPos = Center.LocalPosition;
    }
}
