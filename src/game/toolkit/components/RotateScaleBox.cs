namespace Bixie.Game.Toolkit;

/// <summary>
/// A frame for editing a sprite: dragging the frame moves it, dragging the handle scales and turns it, the close button
/// deletes it, and a touch anywhere else ends the editing.
/// </summary>
public class RotateScaleBox : Component
{
    private const float SnapSeconds = 0.1f;
    private const float FadeSeconds = 0.2f;

    /// <summary>How far the two buttons stand off the frame's corners, so that they do not cover a small sprite.</summary>
    private const float ButtonMargin = 14;

    public float minScale = 0.5f;
    public float maxScale = 1.5f;

    /// <summary>The sprite being edited.</summary>
    public SceneObject targetGo = null!;

    /// <summary>Whether a move puts the sprite's middle under the finger, rather than going along with it.</summary>
    public bool isMoveToFingerCenter;

    private Widget target = null!;
    private Widget frame = null!;
    private Side? targetPivot;
    private Vector3 startPosition;
    private float startScale;
    private float startAngle;

    public delegate void EventParams(RotateScaleBox script);

    /// <summary>A move, or a drag of the handle, has ended.</summary>
    public event EventParams? OnMoveEnd;

    public static RotateScaleBox CreateRotateScaleBox(SceneObject targetGameObject)
    {
        var box = Template.Instantiate("UI/GeneralUI/Prefabs/RotateScaleBox", targetGameObject.Parent).Require<RotateScaleBox>();
        box.targetGo = targetGameObject;
        return box;
    }

    /// <summary>Deletes the sprite, and the box with it.</summary>
    public virtual void Remove()
    {
        var sprite = targetGo;
        sprite.Get<WidgetEventDelegate>()?.Destroy();
        sprite.Require<Widget>().FadeTo(0, FadeSeconds).OnComplete(() => sprite.Destroy());
        Owner.Destroy();
    }

    protected override void OnStart()
    {
        targetGo.SaveCurrentLocalScale();
        targetGo.SaveCurrentRotation();
        target = targetGo.Require<Widget>();
        targetPivot = target.Pivot;
        target.MovePivot(Side.Center);

        frame = Owner.Child<Widget>("ScaleBox");
        frame.Size = target.Size;
        (Owner.Position, Owner.Rotation) = (targetGo.Position, targetGo.Rotation);
        FitFrame();

        ListenToDrags("ScaleBox", BeginMove, Move);
        ListenToDrags("Scale", BeginScaleAndTurn, ScaleAndTurn);
        Listen("Close").OnSingleClick += _ => Remove();
        Listen("Mask").OnTouchBegin += _ => EndEditing();
    }

    private WidgetEventDelegate Listen(string part) => Owner.Child(part).Add<WidgetEventDelegate>();

    /// <param name="onBegin">Is given the world point of the press.</param>
    /// <param name="onMove">Is given the world points of the press and of the finger.</param>
    private void ListenToDrags(string part, Action<Vector3> onBegin, Action<Vector3, Vector3> onMove)
    {
        var touch = Listen(part);
        touch.OnTouchBegin += _ => onBegin(WorldPoint(touch.PixelTouchBeginPos));
        touch.OnMoving += _ => onMove(WorldPoint(touch.PixelTouchBeginPos), WorldPoint(touch.PixelLastTouchPos));
        touch.OnTouchEnd += _ => OnMoveEnd?.Invoke(this);
    }

    private Vector3 WorldPoint(Vector2 pixel) => UICamera.Main!.Camera.ScreenToWorld(pixel).WithZ(targetGo.Position.Z);

    private void BeginMove(Vector3 press)
    {
        startPosition = targetGo.Position;
        if (isMoveToFingerCenter)
        {
            StopSnapping();
            Owner.MoveTo(press, SnapSeconds);
            targetGo.MoveTo(press, SnapSeconds);
        }

        Common.PlaySoundEffect("Common:01");
    }

    private void Move(Vector3 press, Vector3 finger)
    {
        if (isMoveToFingerCenter)
            StopSnapping();
        Owner.Position = targetGo.Position = isMoveToFingerCenter ? finger : startPosition + finger - press;
    }

    private void StopSnapping()
    {
        Owner.KillTweens();
        targetGo.KillTweens();
    }

    private void BeginScaleAndTurn(Vector3 press) => (startScale, startAngle) = (frame.Owner.LocalScale.X, Owner.Angle);

    private void ScaleAndTurn(Vector3 press, Vector3 finger)
    {
        var (from, to) = ((press - Owner.Position).XY, (finger - Owner.Position).XY);
        var scale = startScale * to.Length() / from.Length();
        if (scale >= minScale && scale <= maxScale)
        {
            targetGo.LocalScale = new(scale, scale, 1);
            FitFrame();
        }

        Owner.Angle = targetGo.Angle = startAngle + to.Angle - from.Angle;
    }

    private void FitFrame()
    {
        frame.Owner.LocalScale = targetGo.LocalScale;
        var corner = frame.Size * targetGo.LocalScale.XY / 2 + new Vector2(ButtonMargin);
        Owner.Child("Close").LocalPosition = new(-corner.X, corner.Y, 0);
        Owner.Child("Scale").LocalPosition = new(corner.X, -corner.Y, 0);
    }

    private void EndEditing()
    {
        target.MovePivot(targetPivot);
        Owner.Destroy();
    }
}
