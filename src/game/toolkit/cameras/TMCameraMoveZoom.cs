namespace Bixie.Game.Toolkit;

/// <summary>Looks down at a level ground, which follows one finger and comes closer when two spread.</summary>
public sealed partial class TMCameraMoveZoom : TouchCamera
{
    public float GroundHeight;

    /// <summary>From the ground's motion under the finger to the camera's; −1 keeps the ground under the finger.</summary>
    public float MoveRatio = -1;

    /// <summary>World units of travel for a pinch across the whole screen.</summary>
    public float ZoomInRatio = 1;

    /// <summary>How fast it glides; 0 jumps.</summary>
    public float MoveSmoothness = 1;

    public float MinCameraDis = 10;
    public float MaxCameraDis = 50;

    /// <summary>The outline, in x and z, that the middle of the view stays in. Empty for none.</summary>
    public Vector2[] GroundRegionPolys = [];

    public bool CanMove = true;
    public bool CanZoom = true;
    public bool IsUiObstacle = true;
    public LayerMask ObstacleLayer;

    private static readonly Vector2 ViewCentre = new(0.5f);

    private Vector3 mDestPosition;
    private Vector3 mLastHitGroundPos;
    private bool mPause;

    public delegate void EventZoomInOut(TMCameraMoveZoom sender, float disOfCameraToGround);

    public event EventZoomInOut? OnZoom;

    public void Pause() => mPause = true;

    public void Play(bool needSavePos)
    {
        mPause = false;
        IgnoreTouchesInProgress();
        if (needSavePos)
            SavePosition();
    }

    public void SavePosition() => mDestPosition = Owner.Position;

    public void FixPositionToDest() => Owner.Position = mDestPosition;

    public void MoveToTarget(Vector3 targetPosInWorld) => MoveToTarget(targetPosInWorld, ViewCentre);

    /// <summary>Glides until a point is seen at a place in the viewport.</summary>
    public void MoveToTarget(Vector3 targetPosInWorld, Vector2 ancInViewPort)
    {
        mDestPosition += targetPosInWorld - GroundFromDestination(Camera.ViewportRay(ancInViewPort));
        LimitMoving();
    }

    public void LimitTargetInViewPortRegion(Vector3 targetPosInWorld, float minvpX, float minvpY, float maxvpX, float maxvpY) =>
        LimitTargetInViewPortRegion(targetPosInWorld, new(minvpX, minvpY), new(maxvpX, maxvpY));

    /// <summary>Glides no further than it takes to see a point within a part of the viewport.</summary>
    public void LimitTargetInViewPortRegion(Vector3 targetPosInWorld, Vector2 screenMinViewPort, Vector2 screenMaxViewPort)
    {
        if (HitGround(new(mDestPosition, targetPosInWorld - mDestPosition)) is { } behindTarget)
        {
            var seen = Camera.WorldToViewport(behindTarget - WayToGo).XY;
            var allowed = Vector2.Clamp(seen, screenMinViewPort, screenMaxViewPort);
            if (allowed != seen)
                mDestPosition += behindTarget - GroundFromDestination(Camera.ViewportRay(allowed));
        }

        LimitMoving();
    }

    public void SetCameraDisToGround(float d) => mDestPosition = Owner.Position
        + Owner.Forward * (DistanceToGround(new(Owner.Position, Owner.Forward)) - WithinLimits(d));

    /// <summary>Along the line of sight; 0 when the ground is not ahead.</summary>
    public float CalcDistanceOfPointToGround(Vector3 pos) => Math.Max(0, DistanceToGround(new(pos, Owner.Forward)));

    public override void OnSingleMoving(Vector2 posInScreen)
    {
        if (!CanMove || HitGround(Camera.ScreenRay(LastScreenPos)) is not { } from
            || HitGround(Camera.ScreenRay(posInScreen)) is not { } to)
            return;
        mDestPosition += (to - from) * MoveRatio;
        LastScreenPos = posInScreen;
        LimitMoving();
    }

    public override void OnDoubleTouchBegin(Vector2 focusInScreen, float d)
    {
        base.OnDoubleTouchBegin(focusInScreen, d);
        mLastHitGroundPos = HitGround(Camera.ScreenRay(focusInScreen)) ?? Vector3.Zero;
        LastScreenPos = focusInScreen;
    }

    public override void OnDoubleMoving(float d)
    {
        if (!CanZoom)
            return;
        mDestPosition = ClampCameraDis(mDestPosition + Owner.Forward * ((d - FingerDistance) * ZoomInRatio));
        var underFocus = GroundFromDestination(Camera.ScreenRay(LastScreenPos));
        OnZoom?.Invoke(this, CalcDistanceOfPointToGround(mDestPosition));
        mDestPosition += mLastHitGroundPos - underFocus;
        FingerDistance = d;
    }

    protected override float DistanceBetween(Vector2 finger, Vector2 other) => ((finger - other) / Screen.Size).Length();

    protected override void OnStart()
    {
        mPause = false;
        mDestPosition = ClampCameraDis(Owner.Position);
    }

    protected override void Update()
    {
        if (mPause)
            return;
        ProcessTouch(IsUiObstacle, ObstacleLayer);
        CameraMoving();
    }

    private void CameraMoving() =>
        Owner.Position += WayToGo * (MoveSmoothness > 0 ? Maths.Clamp01(Time.Delta * MoveSmoothness) : 1);
}
