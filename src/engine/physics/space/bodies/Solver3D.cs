using Jitter2;
using Jitter2.Dynamics;

namespace Bixie.Engine;

/// <summary>Keeps the physics library's world in step with the scene's bodies and colliders.</summary>
internal sealed class Solver3D : IDisposable
{
    private const int Substeps = 4;

    private readonly World world = new() { AllowDeactivation = false, SubstepCount = Substeps };

    /// <summary>By the body or, for what stands still, by the collider.</summary>
    private readonly Dictionary<Component, Solid> solids = [];

    public Solver3D() => world.PreSubStep += _ => SettleMaterials();

    public Vector3 CenterOfMass(Body3D body)
    {
        CatchUp();
        return solids[body].Center;
    }

    public void Step()
    {
        CatchUp();
        world.Gravity = Physics3D.Gravity;
        foreach (var solid in solids.Values)
            solid.BeginStep();
        world.Step(Time.FixedDelta, multiThread: false);
        foreach (var body in Physics3D.Bodies)
            solids[body].EndStep();
    }

    public void Dispose() => world.Dispose();

    private void CatchUp()
    {
        foreach (var solid in solids.Values)
            solid.Colliders.Clear();
        foreach (var body in Physics3D.Bodies)
            SolidOf(body);
        for (var i = 0; i < Collider3D.Running.Count; i++)
            Assign(Collider3D.Running[i]);

        foreach (var (carrier, solid) in solids)
        {
            if (solid.Colliders.Count > 0 || carrier is Body3D { IsRunning: true })
            {
                solid.KeepShape();
            }
            else
            {
                world.Remove(solid.Rigid);
                solids.Remove(carrier);
            }
        }
    }

    // As in the plane, a widget's touch area stops nothing.
    private void Assign(Collider3D collider)
    {
        if (collider.Owner.GetInParents<Body3D>() is { IsRunning: true } body)
            SolidOf(body).Colliders.Add(collider);
        else if (collider.Owner.Layer is not (Layer.UI or Layer.Loading))
            SolidOf(collider).Colliders.Add(collider);
    }

    private Solid SolidOf(Component carrier)
    {
        if (!solids.TryGetValue(carrier, out var solid))
            solids[carrier] = solid = new(world.CreateRigidBody(), carrier.Owner, carrier as Body3D);
        return solid;
    }

    // The library has a rule of its own for two materials that meet.
    private void SettleMaterials()
    {
        foreach (var body in Physics3D.Bodies)
        {
            foreach (var contact in solids[body].Rigid.Contacts)
            {
                var (one, other) = ((Solid)contact.Body1.Tag!, (Solid)contact.Body2.Tag!);
                var (friction, bounce) = one.Material.Against(other.Material);
                contact.Handle.Data.Friction = friction;
                LowerBounce(ref contact.Handle.Data, bounce);
            }
        }
    }

    // A new contact has already worked out how fast it springs back, from the bouncier of the two.
    private static void LowerBounce(ref ContactData contact, float bounce)
    {
        if (bounce >= contact.Restitution)
            return;
        var share = bounce / contact.Restitution;
        contact.Restitution = bounce;
        contact.Contact0.Bias *= share;
        contact.Contact1.Bias *= share;
        contact.Contact2.Bias *= share;
        contact.Contact3.Bias *= share;
    }
}
