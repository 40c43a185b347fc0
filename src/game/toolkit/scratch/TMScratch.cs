/*
 * Keeps two pools of trail renders: mRenders for fingers and the followed widget, mHitScratchs for
 * the scratches that AddScratch lays down. Points are added by the touch handlers or by
 * LateUpdate, which then runs each render, and DrawOver paints both pools over the camera's
 * picture. OnCreate must have made mMaterial before a render is given its properties. Disabling
 * stops touches and LateUpdate, and wipes both pools.
 */
namespace Bixie.Game.Toolkit;

/// <summary>
/// On a camera: draws a glowing slash behind every dragging finger, and tells when one crosses a target. Lengths and points
/// are fractions of the screen, from its bottom left.
/// </summary>
public sealed partial class TMScratch : Component, ICameraOverlay
{
    private const string TrailShader = "TMShader/Scratch";

    private static readonly Color Flame = new(1, 0.19f, 0, 0.78f);
    private static readonly Color Yellow = new(1, 0.92f, 0.016f);

    public float ScratchWith = 0.015f;
    public Color TopColor = Flame;
    public Color BottomColor = Flame;
    public Color MidColor = Color.White;
    public float ZValue;
    public float ForwardLength = 0.02f;

    /// <summary>The seconds after which a trail loses another point.</summary>
    public float DieoutTime = 0.02f;

    public float MinWith = 0.001f;

    private readonly List<TMScratchRender> mRenders = [new()];
    /// <summary>
    /// Kept apart from mRenders because LateUpdate overwrites the properties of those with this
    /// component's fields, while these keep what AddScratch gave them.
    /// </summary>
    private readonly List<TMScratchRender> mHitScratchs = [];
    private Material mMaterial = null!;
    private Widget? mFollow2DObject;
    private Vector2 mFollowOffset;

    /// <summary>Whether it takes touches and draws. Setting it wipes all trails.</summary>
    [Authored]
    public bool IsEnable
    {
        get;
        set
        {
            field = value;
            // Null until OnStart, which gives the collider it adds the current value.
            mBoxCollider?.Enabled = value;
            Clear();
            // OnDragEnd does nothing while disabled, so a finger lifted then would leave its
            // render marked as used.
            if (!value)
                ForgetFingers();
        }
    } = true;

    /// <summary>
    /// Leaves IsUsed and Tag alone, so a drag in progress goes on with a fresh trail.
    /// </summary>
    public void Clear()
    {
        mRenders.ForEach(static render => render.Clear());
        mHitScratchs.ForEach(static render => render.Clear());
    }

    /// <summary>Draws a thin, straight, yellow scratch.</summary>
    public void AddScratch(Vector2 star, Vector2 end) => AddScratch(
        star, end, with: 0.01f, forwardLength: 0.01f, Yellow, Yellow, Yellow, zvalue: 0, dieoutTime: 0.03f, minWith: 0.001f);

    public void AddScratch(Vector2 star, Vector2 end, float with, float forwardLength, Color bottomColor, Color topColor,
        Color midColor, float zvalue, float dieoutTime, float minWith)
    {
        var render = GenerateFreeRenderInScratchRenderList(mHitScratchs);
        render.SetProperties(mMaterial, with, forwardLength, bottomColor, topColor, midColor, zvalue, dieoutTime, minWith);
        render.AddScratch(star, end);
    }

    /// <summary>Trails behind a widget, until a finger drags or this is called with null.</summary>
    public void Follow2DObject(Widget? follower, Vector2 followOffsetInGL = default) =>
        (mFollow2DObject, mFollowOffset) = (follower, followOffsetInGL);

    public static TMScratchRender GenerateFreeRenderInScratchRenderList(List<TMScratchRender> list)
    {
        // Both tests matter: a released trail may still be visible, and one just claimed by a
        // finger has no points yet. The caller must set IsUsed itself, or a second finger could
        // get the same render.
        if (list.FindLast(static render => !render.CanRender() && !render.IsUsed) is { } free)
            return free;
        list.Add(new());
        return list[^1];
    }

    /// <summary>
    /// Null when no drag holds this id. OnDragStart releases an earlier holder before it tags a new
    /// one.
    /// </summary>
    public TMScratchRender? GetCurrentRenderByTouchID(int tag)
    {
        foreach (var render in mRenders)
        {
            if (render.Tag == tag)
                return render;
        }

        return null;
    }

    public void SetRendersProperties(TMScratchRender render) =>
        render.SetProperties(mMaterial, ScratchWith, ForwardLength, BottomColor, TopColor, MidColor, ZValue, DieoutTime, MinWith);

    void ICameraOverlay.DrawOver(Painter painter)
    {
        foreach (var render in mHitScratchs)
            render.DrawVextexes(painter);
        foreach (var render in mRenders)
            render.DrawVextexes(painter);
    }

    protected override void OnCreate() => mMaterial = Material.Of(TrailShader);

    protected override void LateUpdate()
    {
        if (!IsEnable)
            return;
        // Index 0 exists because the list starts with one render and only grows. On a 960 by 640
        // screen, a widget at pixel (480, 160) gives (0.5, 0.25) plus the offset.
        if (mFollow2DObject is { IsAlive: true } widget && UICamera.Main is { } eye)
            mRenders[0].AddNewPoint(eye.Camera.WorldToScreen(widget.Owner.Position).XY / Screen.Size + mFollowOffset);
        foreach (var render in mHitScratchs)
            render.Render();
        foreach (var render in mRenders)
        {
            // Repeated for each update, so that changed fields also reach trails already begun.
            SetRendersProperties(render);
            render.Render();
        }
    }
}
