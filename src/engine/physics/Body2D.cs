namespace Bixie.Engine;

/// <summary>
/// Lets physics move its object, and makes the colliders on and below it report contacts. Code, tweens and parents may
/// move the object as well: every step starts from where it is.
/// </summary>
public sealed class Body2D : Component
{
    private Vector2 force;

    [Authored(Main = true)]
    public BodyKind Kind { get; set; }

    [Authored]
    public float Mass
    {
        get;
        set => field = value > 0 ? value : throw new ArgumentException("a mass must be more than 0");
    } = 1;

    [Authored]
    public float GravityScale { get; set; } = 1;

    /// <summary>About the share of its velocity that it loses in a second.</summary>
    [Authored]
    public float Drag { get; set; }

    [Authored]
    public float SpinDrag { get; set; }

    /// <summary>Keeps physics from turning it.</summary>
    [Authored]
    public bool NoSpin { get; set; }

    /// <summary>World units a second. Disabling the body or its object clears it.</summary>
    [Authored]
    public Vector2 Velocity { get; set; }

    /// <summary>Degrees a second, anticlockwise.</summary>
    [Authored]
    public float Spin { get; set; }

    /// <summary>Whether the solver moves it in this step. It has no need to while there is nothing solid to stop.</summary>
    internal bool IsInSolver { get; set; }

    /// <summary>Applies a force for the next step alone, which adds force × 0.02 / mass to the velocity.</summary>
    public void Push(Vector2 push)
    {
        if (IsRunning)
            force += push;
    }

    protected override void OnEnable() => Physics2D.Bodies.Add(this);

    protected override void OnDisable()
    {
        Physics2D.Bodies.Remove(this);
        (Velocity, Spin, force) = (Vector2.Zero, 0, Vector2.Zero);
    }

    internal void Accelerate()
    {
        if (Kind == BodyKind.Dynamic)
        {
            Velocity += (Physics2D.Gravity * GravityScale + force / Mass) * Time.FixedDelta;
            Velocity /= 1 + Drag * Time.FixedDelta;
            Spin /= 1 + SpinDrag * Time.FixedDelta;
        }

        if (Kind == BodyKind.Static)
            Velocity = Vector2.Zero;
        if (Kind == BodyKind.Static || NoSpin)
            Spin = 0;
        (force, IsInSolver) = (Vector2.Zero, false);
    }

    internal void MoveBy(Vector2 shift, float turn)
    {
        if (shift != Vector2.Zero)
            Owner.Position += shift.WithZ(0);
        if (turn != 0)
            Owner.Rotation = Quaternion.Normalize(Maths.Euler(0, 0, turn) * Owner.Rotation);
    }
}
