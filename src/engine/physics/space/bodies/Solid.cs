/*
 * Mirrors one scene object as a rigid body in the physics library and carries the outcome back.
 * Solver3D refills Colliders and calls KeepShape; in a step it then calls BeginStep, runs the
 * library, and calls EndStep for bodies only. The library's body sits at the centre of mass, so
 * toCenter links the two places in both directions.
 */
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Bixie.Engine;

/// <summary>The library's stand-in for a body with its colliders, or for a collider that has no body.</summary>
internal sealed class Solid
{
    private readonly SceneObject owner;
    private readonly Body3D? body;
    private int? shapeStamp;
    /// <summary>
    /// The owner's TransformVersion when the two places last agreed. A new shape resets it, since a
    /// shifted centre moves the library's body even if the owner stands still.
    /// </summary>
    private int placeVersion = -1;

    /// <summary>From the object to its centre of mass, before it is turned. The library's body stands there.</summary>
    private Vector3 toCenter;

    public Solid(RigidBody rigid, SceneObject owner, Body3D? body)
    {
        (Rigid, this.owner, this.body) = (rigid, owner, body);
        (rigid.Tag, rigid.Damping) = (this, (0, 0));
        rigid.MotionType = body is null ? MotionType.Static : MotionType.Dynamic;
    }

    public RigidBody Rigid { get; }

    public List<Collider3D> Colliders { get; } = [];

    public ContactMaterial Material => Colliders is [var first, ..] ? first.Material : ContactMaterial.Plain;

    public Vector3 Center => owner.Position + Vector3.Transform(toCenter, owner.Rotation);

    /// <summary>Builds the shapes again if anything that they stem from has changed.</summary>
    public void KeepShape()
    {
        var stamp = body?.Mass.GetHashCode() ?? 0;
        // Placement is relative to the owner, so moving the whole object rebuilds nothing, while
        // shifting a child collider or changing the scale does.
        foreach (var collider in Colliders)
            stamp = HashCode.Combine(stamp, collider.Id, collider.ShapeStamp, Placement(collider));
        if (stamp == shapeStamp)
            return;
        (shapeStamp, placeVersion) = (stamp, -1);
        // The stamp is already stored, so a build that throws is not tried again until something
        // changes.
        Guard.Run(this, static self => self.BuildShape(), owner);
    }

    public void BeginStep()
    {
        if (placeVersion != owner.TransformVersion)
            (Rigid.Position, Rigid.Orientation, placeVersion) = (Center, owner.Rotation, owner.TransformVersion);
        Rigid.Restitution = Maths.Clamp01(Material.Bounce);
        if (body is null)
            return;

        Rigid.AffectedByGravity = body.HasGravity;
        Rigid.Velocity = body.Velocity;
        Rigid.AngularVelocity = Vector3.DegreesToRadians(body.Spin);
        foreach (var (impulse, at) in body.Pushes)
            Rigid.ApplyImpulse(impulse, at ?? Center);
        body.Pushes.Clear();
        // Follows the pushes, so drag slows them too. Drag 2 with a step of 0.02 keeps 1 / 1.04 of
        // the speed, about 96%.
        Rigid.Velocity *= 1 / (1 + body.Drag * Time.FixedDelta);
        Rigid.AngularVelocity *= 1 / (1 + body.SpinDrag * Time.FixedDelta);
    }

    public void EndStep()
    {
        body!.Velocity = Rigid.Velocity;
        body.Spin = Vector3.RadiansToDegrees(Rigid.AngularVelocity);
        owner.Rotation = Rigid.Orientation;
        // Undoes Center: if toCenter (0, 1, 0) is turned to (-1, 0, 0), a library body at (5, 5,
        // 0) puts the owner at (6, 5, 0).
        owner.Position = (Vector3)Rigid.Position - Vector3.Transform(toCenter, Rigid.Orientation);
        // Read after the writes above, so that the next BeginStep does not take them for a move
        // from outside.
        placeVersion = owner.TransformVersion;
    }

    /// <summary>From a collider's units to the world's, with the object's own place and turn left out.</summary>
    private Matrix4x4 Placement(Collider3D collider)
    {
        var placement = Matrix4x4.CreateTranslation(collider.Offset);
        for (var part = collider.Owner; part != owner; part = part.Parent!)
        {
            placement *= Matrix4x4.CreateScale(part.LocalScale) * Matrix4x4.CreateFromQuaternion(part.LocalRotation)
                * Matrix4x4.CreateTranslation(part.LocalPosition);
        }

        return placement * Matrix4x4.CreateScale(owner.WorldScale);
    }

    private void BuildShape()
    {
        Rigid.ClearShapes(MassInertiaUpdateMode.Preserve);
        // Must be known before the loop, which shifts each shape back by it.
        toCenter = body is null ? Vector3.Zero : FindCenter();
        foreach (var collider in Colliders)
        {
            var placement = Placement(collider) * Matrix4x4.CreateTranslation(-toCenter);
            Rigid.AddShapes(SolidShapes.Of(collider, placement, moves: body is not null), MassInertiaUpdateMode.Preserve);
        }

        if (body is not null)
            Rigid.SetMassInertia(body.Mass);
    }

    /// <summary>
    /// Averages the shapes' centres by volume: 1 at x = 0 and 3 at x = 4 give x = 3. Without
    /// volume, the object's own origin serves.
    /// </summary>
    private Vector3 FindCenter()
    {
        var (sum, total) = (Vector3.Zero, 0f);
        foreach (var shape in Colliders.SelectMany(collider => SolidShapes.Of(collider, Placement(collider), moves: true)))
        {
            shape.CalculateMassInertia(out _, out JVector center, out var volume);
            (sum, total) = (sum + (Vector3)center * volume, total + volume);
        }

        return total > 0 ? sum / total : Vector3.Zero;
    }
}
