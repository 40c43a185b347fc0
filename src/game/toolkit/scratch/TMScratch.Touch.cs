namespace Bixie.Game.Toolkit;

public sealed partial class TMScratch : ITouchHandler
{
    private const float HitPlaneSize = 999;

    /// <summary>How far in front of the camera it catches the touches that nothing nearer has taken.</summary>
    public float HitPlaneDis = 100;

    /// <summary>An object with a 3D collider.</summary>
    public SceneObject? HitTarget;

    private BoxCollider3D? mBoxCollider;

    /// <summary>A drag crossed the target: the step in screen fractions, the screen point of the hit, and the target.</summary>
    public event Action<Vector2, Vector2, SceneObject>? OnTriggerHit;

    /// <summary>With the step in screen fractions.</summary>
    public event Action<TMScratch, Vector2>? OnScratchDragMoving;

    public event Action<TMScratch>? OnScratchDragBegin;

    public event Action<TMScratch>? OnScratchDragEnd;

    void ITouchHandler.OnDragStart(Pointer pointer)
    {
        if (!IsEnable)
            return;
        OnScratchDragBegin?.Invoke(this);

        // The finger's last drag may have been taken away without an end.
        Release(GetCurrentRenderByTouchID(pointer.Id));
        var render = GenerateFreeRenderInScratchRenderList(mRenders);
        (render.IsUsed, render.Tag) = (true, pointer.Id);
        render.Clear();
    }

    void ITouchHandler.OnDrag(Pointer pointer)
    {
        if (!IsEnable)
            return;
        GetCurrentRenderByTouchID(pointer.Id)?.AddNewPoint(pointer.Position / Screen.Size);
        Follow2DObject(null);
        OnScratchDragMoving?.Invoke(this, pointer.Delta / Screen.Size);
        if (HitTarget is { IsAlive: true } target && FirstHit(pointer, target) is { } point)
            OnTriggerHit?.Invoke(pointer.Delta / Screen.Size, point, target);
    }

    void ITouchHandler.OnDragEnd(Pointer pointer)
    {
        if (!IsEnable)
            return;
        Release(GetCurrentRenderByTouchID(pointer.Id));
        OnScratchDragEnd?.Invoke(this);
    }

    protected override void OnStart()
    {
        mBoxCollider = Owner.Add<BoxCollider3D>();
        (mBoxCollider.Size, mBoxCollider.Offset) = (new(HitPlaneSize, HitPlaneSize, 0), Vector3.UnitZ * HitPlaneDis);
        mBoxCollider.Enabled = IsEnable;
    }

    /// <summary>Tries every pixel of the step, so that the quickest slash cannot jump over the target.</summary>
    private static Vector2? FirstHit(Pointer pointer, SceneObject target)
    {
        var (camera, pixels) = (Camera.FindMain(), MathF.Ceiling(pointer.Delta.Length()));
        for (var pixel = 1; pixel <= pixels; pixel++)
        {
            var point = pointer.Position - pointer.Delta * (1 - pixel / pixels);
            if (QXUtils.IsScreenPointHitGameObject(point.WithZ(0), target, camera, out _, rayCastAll: true))
                return point;
        }

        return null;
    }

    private static void Release(TMScratchRender? render)
    {
        if (render is not null)
            (render.IsUsed, render.Tag) = (false, TMScratchRender.NoTouch);
    }

    private void ForgetFingers() => mRenders.ForEach(Release);
}
