namespace Bixie.Engine;

/// <summary>Carries a camera along after a target, in the plane. A <see cref="CameraShake"/> beside it shakes the view.</summary>
public sealed class FollowCamera : Component
{
    private Vector2? lastGoal;
    private Vector2 centre;

    [Authored(Main = true)]
    public SceneObject? Target { get; set; }

    /// <summary>The camera's object, when that is not this one.</summary>
    [Authored]
    public SceneObject? View { get; set; }

    /// <summary>From the target to the middle of the view, in world units.</summary>
    [Authored]
    public Vector2 Offset { get; set; }

    /// <summary>How many seconds it trails the target, on each axis.</summary>
    [Authored]
    public Vector2 Damping { get; set; }

    /// <summary>The middle of the view stays within this collider's bounds. A flat one makes a rail.</summary>
    [Authored]
    public Collider2D? Within { get; set; }

    protected override void OnEnable() => lastGoal = null;

    protected override void LateUpdate()
    {
        if (!Target.IsAlive)
            return;

        var goal = Confined(Target.DrawnPosition.XY + Offset);
        centre = lastGoal is { } last
            ? new(Trail(centre.X, last.X, goal.X, Damping.X), Trail(centre.Y, last.Y, goal.Y, Damping.Y))
            : goal;
        lastGoal = goal;

        var view = View ?? Owner;
        view.Position = (centre + (Owner.Get<CameraShake>()?.Offset ?? Vector2.Zero)).WithZ(view.Position.Z);
    }

    private Vector2 Confined(Vector2 point) =>
        Within.IsAlive ? Vector2.Clamp(point, Within.Bounds.Min, Within.Bounds.Max) : point;

    // Takes the goal to have moved evenly through the frame, so that the gap does not flutter with the frame's length.
    private static float Trail(float at, float lastGoal, float goal, float damping)
    {
        if (damping <= 0)
            return goal;
        if (Time.Delta == 0)
            return at;

        var steadyGap = (goal - lastGoal) / Time.Delta * damping;
        return goal - float.Lerp(lastGoal - at, steadyGap, Maths.Approach(1 / damping, Time.Delta));
    }
}
