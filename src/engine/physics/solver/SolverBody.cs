using nkast.Aether.Physics2D.Dynamics;

namespace Bixie.Engine;

/// <summary>The solver's twin of a body with its solid colliders, or of one solid collider that has no body.</summary>
internal sealed class SolverBody
{
    private readonly SceneObject owner;
    private readonly Body2D? body;
    private readonly Dictionary<Collider2D, SolverShape> shapes = [];
    private Vector2 position;
    private float angle;
    private float mass;

    public SolverBody(Body inner, SceneObject owner, Body2D? body)
    {
        (Inner, this.owner, this.body) = (inner, owner, body);
        inner.Tag = this;
        inner.SleepingAllowed = false;
    }

    public Body Inner { get; }

    /// <summary>Says that a collider is still part of this body in the coming step.</summary>
    public void Keep(Collider2D collider)
    {
        if (!shapes.TryGetValue(collider, out var shape))
            shapes[collider] = shape = new(Inner, collider);
        shape.IsKept = true;
    }

    /// <summary>Catches up with whatever the game did since the last step. False when nothing solid is left.</summary>
    public bool TakeFromScene()
    {
        TakePlace();
        var reshaped = TakeShapes();
        if (body is not null && shapes.Count > 0)
            TakeMotion(body, reshaped);
        return shapes.Count > 0;
    }

    /// <summary>The solver lets a slow approach slide along a wall; a fully bouncy ball must come off it at any angle.</summary>
    public void MirrorOff(SolverBody wall, Vector2 outwards)
    {
        if (body is not { Kind: BodyKind.Dynamic } || wall.Inner.BodyType != BodyType.Static)
            return;
        var velocity = Inner.LinearVelocity.ToEngine();
        var (approach, leaving) = (-Vector2.Dot(body.Velocity, outwards), Vector2.Dot(velocity, outwards));
        if (approach > 0 && leaving < approach / 2)
            Inner.LinearVelocity = (velocity + outwards * (approach - leaving)).ToSolver();
    }

    public void GiveToScene()
    {
        if (body is null)
            return;
        body.Velocity = Inner.LinearVelocity.ToEngine();
        body.Spin = float.RadiansToDegrees(Inner.AngularVelocity);
        body.MoveBy(Inner.Position.ToEngine() - position, float.RadiansToDegrees(Inner.Rotation - angle));
    }

    private void TakePlace()
    {
        (position, angle) = (owner.Position.XY, float.DegreesToRadians(owner.Angle));
        if (position != Inner.Position.ToEngine() || angle != Inner.Rotation)
            Inner.SetTransform(position.ToSolver(), angle);
    }

    private bool TakeShapes()
    {
        var toBody = Matrix3x2.CreateTranslation(-position) * Matrix3x2.CreateRotation(-angle);
        var reshaped = false;
        foreach (var (collider, shape) in shapes)
        {
            reshaped |= shape.Follow(toBody);
            if (!shape.IsKept)
                shapes.Remove(collider);
            shape.IsKept = false;
        }

        return reshaped;
    }

    private void TakeMotion(Body2D from, bool reshaped)
    {
        from.IsInSolver = true;
        Inner.BodyType = from.Kind switch
        {
            BodyKind.Dynamic => BodyType.Dynamic,
            BodyKind.Kinematic => BodyType.Kinematic,
            _ => BodyType.Static,
        };
        if (reshaped || mass != from.Mass || Inner.FixedRotation != from.NoSpin)
            SpreadMass(from);
        Inner.LinearVelocity = from.Velocity.ToSolver();
        Inner.AngularVelocity = float.DegreesToRadians(from.Spin);
    }

    private void SpreadMass(Body2D from)
    {
        mass = from.Mass;
        var area = 0f;
        foreach (var (collider, _) in shapes)
            area += collider.Outline.Area;
        foreach (var fixture in Inner.FixtureList)
            fixture.Shape.Density = mass / area;
        Inner.FixedRotation = from.NoSpin;
        Inner.ResetMassData();
    }
}
