namespace Bixie.Engine;

public enum Movement
{
    Horizontal,
    Vertical,
    Free,
}

/// <summary>
/// Scrolls the widgets below it through its panel's window, by moving its own object while the window stays where it is.
/// It glides on after a flick and springs back from beyond the ends. Drags reach it through <see cref="ScrollHandle"/>s.
/// </summary>
public sealed class ScrollView : Component
{
    private const float Friction = 4;
    private const float EdgeFriction = 30;
    private const float EdgeSpring = 13;
    private const float EdgeResistance = 0.4f;
    private const float SpeedSmoothing = 25;
    private const float AtRest = 0.1f;

    private Pointer? holder;
    private Vector2 velocity;
    private Vector2 draggedThisFrame;
    private Rect content;
    private (Vector2 Position, float Strength)? spring;
    private bool isGliding;

    [Authored(Main = true)]
    public Movement Movement { get; set; }

    /// <summary>Room left round the content at the ends.</summary>
    [Authored]
    public Vector2 Margin { get; set; }

    public Panel Panel => field ??= Owner.Require<Panel>();

    public bool CanMoveHorizontally => Movement != Movement.Vertical;

    public bool CanMoveVertically => Movement != Movement.Horizontal;

    public bool IsMoving => holder is not null || isGliding || spring is not null;

    /// <summary>The rectangle round all active widgets below, in this object's space.</summary>
    public Rect Bounds =>
        Widget.BoundsOf(Owner, Owner) is { } bounds ? Rect.Around(bounds.Center, bounds.Size + 2 * Margin) : Window;

    private Rect Window => Panel.Clip ?? throw new ContentException($"{Owner.Path} scrolls, so its panel needs a clip");

    private Vector2 Axes => new(CanMoveHorizontally ? 1 : 0, CanMoveVertically ? 1 : 0);

    /// <summary>
    /// The move that brings the content's ends back to the window's. Content that fits goes to the left or top.
    /// </summary>
    private Vector2 Overshoot
    {
        get
        {
            var (fromMin, fromMax) = (Window.Min - content.Min, Window.Max - content.Max);
            return Axes * new Vector2(Math.Min(fromMin.X, Math.Max(fromMax.X, 0)), Math.Max(fromMax.Y, Math.Min(fromMin.Y, 0)));
        }
    }

    /// <summary>Moves the content, in this object's units, and leaves the window where it is.</summary>
    public void MoveBy(Vector2 offset)
    {
        Owner.LocalPosition += (offset * Owner.LocalScale.XY).WithZ(0);
        Panel.Clip = Rect.Around(Window.Center - offset, Window.Size);
    }

    /// <summary>Scrolls at once until this object has a local position.</summary>
    public void MoveTo(Vector2 localPosition) => MoveBy((localPosition - Owner.LocalPosition.XY) / Owner.LocalScale.XY);

    /// <summary>Eases there; the strength says how fast. A press ends it.</summary>
    public void SpringTo(Vector2 localPosition, float strength)
    {
        Stop();
        spring = (localPosition, strength);
    }

    /// <summary>Shows the start of the content: its left end, or its top.</summary>
    public void ResetPosition()
    {
        Stop();
        var bounds = Bounds;
        MoveBy(Axes * new Vector2(Window.Min.X - bounds.Min.X, Window.Max.Y - bounds.Max.Y));
    }

    /// <summary>Brings content that is beyond its ends back: at once, or with a spring.</summary>
    public void RestrictWithinBounds(bool instantly)
    {
        Stop();
        content = Bounds;
        isGliding = !instantly;
        if (instantly)
            MoveBy(Overshoot);
    }

    internal void Grab(Pointer pointer)
    {
        Stop();
        (holder, content) = (pointer, Bounds);
    }

    internal void Drag(Pointer pointer)
    {
        if (pointer != holder)
            return;
        var step = pointer.DeltaIn(Owner) * Axes;
        if (Vector2.Dot(step, Overshoot) < 0)
            step *= EdgeResistance;
        draggedThisFrame += step;
        MoveBy(step);
    }

    protected override void OnDisable()
    {
        if (holder is not null || isGliding)
            RestrictWithinBounds(instantly: true);
    }

    protected override void LateUpdate()
    {
        var seconds = Time.UnscaledDelta;
        if (holder is not null)
            Hold(holder, seconds);
        else if (spring is var (position, strength))
            Spring(position, strength, seconds);
        else if (isGliding)
            Glide(seconds);
    }

    private void Stop() => (holder, spring, velocity, draggedThisFrame, isGliding) = (null, null, default, default, false);

    private void Hold(Pointer pointer, float seconds)
    {
        if (seconds > 0)
            velocity = Vector2.Lerp(velocity, draggedThisFrame / seconds, Maths.Approach(SpeedSmoothing, seconds));
        draggedThisFrame = default;
        if (Pointer.Find(pointer.Id) != pointer || pointer.Pressed?.Get<ScrollHandle>() is not { IsRunning: true })
            (holder, isGliding) = (null, true);
    }

    private void Spring(Vector2 position, float strength, float seconds)
    {
        var next = Vector2.Lerp(Owner.LocalPosition.XY, position, Maths.Approach(strength, seconds));
        var hasArrived = Vector2.Distance(next, position) < AtRest;
        MoveTo(hasArrived ? position : next);
        if (hasArrived)
            spring = null;
    }

    private void Glide(float seconds)
    {
        var overshoot = Overshoot;
        velocity *= 1 - Maths.Approach(overshoot == Vector2.Zero ? Friction : EdgeFriction, seconds);
        isGliding = velocity.Length() * GameLoop.FrameSeconds > AtRest || overshoot.Length() > AtRest;
        MoveBy(isGliding ? velocity * seconds + overshoot * Maths.Approach(EdgeSpring, seconds) : overshoot);
    }
}
