namespace Bixie.Game.Toolkit;

/// <summary>Circles a target and follows it. One finger turns and lifts it, two bring it closer, and walls stop it.</summary>
public sealed partial class AutoFollowingCamera : TouchCamera
{
    public SceneObject? Target;

    /// <summary>The point it looks at, in the target's own space.</summary>
    public Vector3 TargetOffset;

    public float Height = 8;
    public float MinHeight;
    public float MaxHeight = 10;

    /// <summary>Measured level.</summary>
    public float Distance = 12;

    public float MinDistance;
    public float MaxDistance = 12;

    /// <summary>Degrees round the target, from +x towards −z.</summary>
    public float Angle;

    public float HeightSlideSpeed = 0.01f;

    /// <summary>The most widget units of a sideways drag that count in one frame.</summary>
    public float AngleSlideLimit = 90;

    public float AngleSlideSpeed = 0.125f;
    public float DistanceSlideSpeed = 2;
    public bool OpenSmooth = true;
    public float SmoothFactor = 1;
    public LayerMask BoundaryLayer = LayerMask.All;
    public LayerMask TouchEventObstacleLayer;
    public bool CanControl = true;
    public bool CameraCanMove = true;
    public bool FixCameraAngle = true;

    private Vector3 mLastTargetPos;
    private UIRoot mUIRoot = null!;

    /// <summary>The degrees that a finger turned the orbit in this frame, if one did.</summary>
    private float? mSingleMoveX;

    private Vector3 LookPoint => Target?.ToWorld(TargetOffset) ?? mLastTargetPos;

    /// <summary>Jumps to its place in the orbit, walls or no walls.</summary>
    public void Reach()
    {
        if (!Target.IsAlive)
            return;
        if (CameraCanMove)
            Owner.Position = LookPoint + OrbitOffset(Angle);
        Owner.LookAt(mLastTargetPos = LookPoint);
    }

    /// <summary>Makes it turn to the target from wherever it looks now.</summary>
    public void ResetLastTargetPos() => mLastTargetPos = Owner.Position + Owner.Forward;

    public override void OnSingleMoving(Vector2 posInScreen)
    {
        var delta = (posInScreen - LastScreenPos) * mUIRoot.PixelSize;
        var turn = Math.Clamp(delta.X, -AngleSlideLimit, AngleSlideLimit) * AngleSlideSpeed;
        (LastScreenPos, mSingleMoveX) = (posInScreen, turn);
        Height -= delta.Y * HeightSlideSpeed;
        Angle += turn;
    }

    public override void OnDoubleMoving(float d)
    {
        Distance -= (d - FingerDistance) * DistanceSlideSpeed;
        FingerDistance = d;
    }

    protected override float DistanceBetween(Vector2 finger, Vector2 other) => Vector2.Distance(finger, other);

    protected override void OnStart()
    {
        mUIRoot = Scenes.Require("UI Root").Require<UIRoot>();
        Reach();
    }

    protected override void Update()
    {
        if (CanControl && CameraCanMove)
            Steer();
        else
            IgnoreTouchesInProgress();
        mSingleMoveX = null;
    }

    protected override void LateUpdate()
    {
        if (!Target.IsAlive)
            return;
        var share = OpenSmooth ? Maths.Clamp01(Time.Delta * SmoothFactor) : 1;
        if (CameraCanMove)
        {
            Height = Math.Max(MinHeight, Math.Min(Height, MaxHeight));
            Distance = Math.Max(MinDistance, Math.Min(Distance, MaxDistance));
            Owner.Position = Vector3.Lerp(Owner.Position, PlaceWithinWalls(), share);
        }

        Owner.LookAt(mLastTargetPos = Vector3.Lerp(mLastTargetPos, LookPoint, share));
    }

    private static Vector3 Outwards(float angle) => Vector3.Transform(Vector3.UnitX, Turns.About(Vector3.UnitY, angle));

    private Vector3 OrbitOffset(float angle) => Vector3.UnitY * Height + Outwards(angle) * Distance;

    private void Steer()
    {
        ProcessTouch(widgetsAreObstacles: true, TouchEventObstacleLayer);
        if (FixCameraAngle && Target.IsAlive)
            Angle = mSingleMoveX is { } turn ? FixAngle(Angle, turn, StepDegrees) : FixAngle(Angle, StepDegrees);
    }
}
