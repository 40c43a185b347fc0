namespace Bixie.Engine;

/// <summary>
/// Lets its object fall, tumble and be stopped by solids, in the shape of the colliders on and below it. Code may move the
/// object as well: every step starts from where it is.
/// </summary>
public sealed class Body3D : Component
{
    [Authored(Main = true)]
    public float Mass
    {
        get;
        set => field = value > 0 ? value : throw new ArgumentException("a mass must be more than 0");
    } = 1;

    [Authored]
    public bool HasGravity { get; set; } = true;

    /// <summary>About the share of its velocity that it loses in a second.</summary>
    [Authored]
    public float Drag { get; set; }

    [Authored]
    public float SpinDrag { get; set; } = 0.05f;

    /// <summary>World units a second. Disabling the body or its object clears it.</summary>
    [Authored]
    public Vector3 Velocity { get; set; }

    /// <summary>The axis it turns about, as long as the degrees it turns in a second.</summary>
    [Authored]
    public Vector3 Spin { get; set; }

    /// <summary>In the world.</summary>
    public Vector3 CenterOfMass => IsRunning ? Physics3D.Solver.CenterOfMass(this) : Owner.Position;

    /// <summary>The pushes that wait for the next step, as impulses, each with its point or none.</summary>
    internal List<(Vector3 Impulse, Vector3? At)> Pushes { get; } = [];

    /// <summary>Pushes it in the next step. Anywhere but at its centre of mass, that also turns it.</summary>
    public void Push(Vector3 push, Vector3? at = null, PushKind kind = PushKind.Force)
    {
        var seconds = kind is PushKind.Force or PushKind.Acceleration ? Time.FixedDelta : 1;
        var mass = kind is PushKind.Acceleration or PushKind.VelocityChange ? Mass : 1;
        if (IsRunning)
            Pushes.Add((push * seconds * mass, at));
    }

    protected override void OnEnable() => Physics3D.Bodies.Add(this);

    protected override void OnDisable()
    {
        Physics3D.Bodies.Remove(this);
        Pushes.Clear();
        (Velocity, Spin) = (Vector3.Zero, Vector3.Zero);
    }
}
