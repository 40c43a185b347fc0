namespace Bixie.Game.Toolkit;

/// <summary>Lets a finger pick up its object's body and pull it about on a spring.</summary>
public sealed class TMDragRigidBody : Component, ITouchHandler
{
    /// <summary>The body's drag while it is held; so too the next two.</summary>
    public float Drag = 10;

    public float AngularDrag = 3;
    public bool UseGravity;

    /// <summary>Pulls at the body's centre, not where it was touched.</summary>
    public bool IsCenter = true;

    public bool IsMassCenter = true;
    public float Spring = 1;

    /// <summary>With <see cref="OpenAngularLimit"/>, its spin is damped once it is this near to the finger.</summary>
    public float AngularLimitRadius = 0.1f;

    public float AngularDamping = 15;
    public bool OpenAngularLimit;

    /// <summary>For the listeners' own use.</summary>
    public int Tag;

    /// <summary>How much of the finger's movement counts along each axis.</summary>
    public Vector3 MoveScale = Vector3.One;

    /// <summary>How much nearer to the camera it comes when it is picked up.</summary>
    public float ApproachDistance;

    public PushKind DragForceMode = PushKind.Impulse;

    /// <summary>Makes it slide along whatever it is dragged against.</summary>
    public bool IsOpenAntiShake;

    private static readonly ContactMaterial mAntiShakeMaterial = new() { Friction = 0, Bounce = 0, TakesLeast = true };

    private (float Drag, float SpinDrag, bool HasGravity, ContactMaterial? Material) own;
    private Pointer? holder;
    private Vector3 mForceAnchorLocal;
    private Vector3 mTouchPointWorld;

    /// <summary>How far in front of the camera the finger holds it.</summary>
    private float? heldDepth;

    public delegate void EventDragRigidBody(TMDragRigidBody sender);

    public event EventDragRigidBody? OnTouchBegin;

    public event EventDragRigidBody? OnTouchEnd;

    public event EventDragRigidBody? OnMoving;

    /// <summary>Raised in every physics step that pulls it.</summary>
    public event EventDragRigidBody? OnDragging;

    public bool IsDragging => holder is not null;

    private Body3D Body => field ??= Owner.Require<Body3D>();

    /// <summary>Takes the body from the finger, and tells nobody.</summary>
    public void RemoveFoucs()
    {
        (Pointer.Current ?? holder)?.Drop();
        LetGo();
    }

    void ITouchHandler.OnPress(Pointer pointer)
    {
        if (IsDragging)
            return;
        holder = pointer;
        ApplyHeldSettings();
        if (QXUtils.IsScreenPointHitGameObject(pointer.Position.WithZ(0), Owner, Camera.Main, out var hit, rayCastAll: false))
            Grab(!IsCenter ? hit.Point : IsMassCenter ? Body.CenterOfMass : Owner.Position, pointer.Position);
        OnTouchBegin?.Invoke(this);
    }

    void ITouchHandler.OnDrag(Pointer pointer)
    {
        if (pointer == holder)
            OnMoving?.Invoke(this);
    }

    void ITouchHandler.OnRelease(Pointer pointer)
    {
        if (pointer != holder)
            return;
        LetGo();
        OnTouchEnd?.Invoke(this);
    }

    // No release reaches a hidden object, which would stay weightless and held for good.
    protected override void OnDisable() => LetGo();

    protected override void FixedUpdate()
    {
        if (holder is null)
            return;
        var target = mTouchPointWorld + (PointUnder(holder.Position) - mTouchPointWorld) * MoveScale;
        var anchor = Owner.ToWorld(mForceAnchorLocal);
        Body.Push((target - anchor) * Spring * Body.Mass, anchor, DragForceMode);
        if (OpenAngularLimit && Vector3.Distance(target, anchor) < AngularLimitRadius)
            Body.Spin *= 1 - Maths.Clamp01(AngularDamping * Time.FixedDelta);
        OnDragging?.Invoke(this);
    }

    private void Grab(Vector3 point, Vector2 finger)
    {
        var camera = Camera.Main;
        var (fromEye, forward) = (point - camera.Owner.Position, camera.Owner.Forward);
        var distance = camera.HasPerspective ? fromEye.Length() : Vector3.Dot(fromEye, forward);
        heldDepth = Math.Abs(distance - ApproachDistance) * Vector3.Dot(camera.ScreenRay(finger).Direction, forward);
        (mForceAnchorLocal, mTouchPointWorld) = (Owner.ToLocal(point), PointUnder(finger));
    }

    private Vector3 PointUnder(Vector2 finger) => Camera.Main.ScreenToWorld(finger.WithZ(heldDepth ?? Camera.Main.Near));

    private void ApplyHeldSettings()
    {
        var collider = IsOpenAntiShake ? Owner.Get<Collider3D>() : null;
        own = (Body.Drag, Body.SpinDrag, Body.HasGravity, collider?.Material);
        (Body.Drag, Body.SpinDrag, Body.HasGravity) = (Drag, AngularDrag, UseGravity);
        collider?.Material = mAntiShakeMaterial;
    }

    private void LetGo()
    {
        if (holder is null)
            return;
        holder = null;
        (Body.Drag, Body.SpinDrag, Body.HasGravity) = (own.Drag, own.SpinDrag, own.HasGravity);
        if (own.Material is { } material)
            Owner.Get<Collider3D>()?.Material = material;
    }
}
