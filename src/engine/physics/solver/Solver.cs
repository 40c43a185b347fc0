/*
 * Mirrors the scene's solid colliders into the physics library's world, steps it and carries the
 * results back. Gather marks which colliders take part, each twin then reads the scene or is
 * dropped, and Report passes the contacts to the ContactBook. Twins are keyed by their Body2D or,
 * without one, by their collider; only the former write back to the scene.
 */
using nkast.Aether.Physics2D.Dynamics;

namespace Bixie.Engine;

/// <summary>Stops solid bodies at solid colliders. One without a body is not known here until a body comes near it.</summary>
internal sealed class Solver
{
    private const float NearDistance = 1;

    // Bodies add gravity to their own velocity, each at its scale.
    private readonly World world = new(Vector2.Zero.ToSolver());
    private readonly Dictionary<Component, SolverBody> bodies = [];
    private readonly List<Collider2D> movers = [];

    public int BodyCount => world.BodyList.Count;

    public void Step(ContactBook contacts)
    {
        Gather();
        foreach (var (key, body) in bodies)
        {
            // False when no collider was kept, as when the last one was disabled or became a
            // trigger. .NET allows removal during this enumeration, but not adding.
            if (body.TakeFromScene())
                continue;
            world.Remove(body.Inner);
            bodies.Remove(key);
        }

        world.Step(Time.FixedDelta);
        // Comes before GiveToScene, since MirrorOff needs the velocity from before the step, which
        // Body2D still holds here.
        Report(contacts);
        foreach (var (_, body) in bodies)
            body.GiveToScene();
    }

    private void Gather()
    {
        for (var i = 0; i < Collider2D.Running.Count; i++)
        {
            if (Collider2D.Running[i] is not { Body: { } body } collider || !IsSolid(collider))
                continue;
            BodyFor(body).Keep(collider);
            movers.Add(collider);
        }

        for (var i = 0; i < Collider2D.Running.Count; i++)
        {
            if (Collider2D.Running[i] is { Body: null } collider && IsSolid(collider) && IsInTheWay(collider))
                BodyFor(collider).Keep(collider);
        }

        movers.Clear();
    }

    private static bool IsSolid(Collider2D collider) => !collider.IsTrigger && collider.Outline.Area > SolverShape.LeastArea;

    private bool IsInTheWay(Collider2D collider)
    {
        // Buttons stand in the same space as the game, but only to be touched.
        if (collider.Owner.Layer is Layer.UI or Layer.Loading)
            return false;
        // Once taken in, it stays while it is solid, even after the bodies have left.
        if (bodies.ContainsKey(collider))
            return true;

        foreach (var mover in movers)
        {
            // At a step of 0.02 seconds, a body at 10 units a second looks 1 + 0.2 = 1.2 units
            // round itself.
            var reach = new Vector2(NearDistance + mover.Body!.Velocity.Length() * Time.FixedDelta);
            if (collider.Outline.Reaches(mover.Outline.Min - reach, mover.Outline.Max + reach))
                return true;
        }

        return false;
    }

    private SolverBody BodyFor(Component key) =>
        bodies.TryGetValue(key, out var body) ? body : bodies[key] = new(world.CreateBody(), key.Owner, key as Body2D);

    private void Report(ContactBook contacts)
    {
        // The list is a ring whose head holds no contact, so the walk ends on returning to it.
        for (var contact = world.ContactList.Next; contact != world.ContactList; contact = contact.Next)
        {
            if (!contact.IsTouching)
                continue;
            contact.GetWorldManifold(out var normal, out var points);
            contacts.Add(new((Collider2D)contact.FixtureA.Tag, (Collider2D)contact.FixtureB.Tag, points[0].ToEngine()));
            if (contact.Restitution < 1)
                continue;

            var (first, second) = ((SolverBody)contact.FixtureA.Body.Tag, (SolverBody)contact.FixtureB.Body.Tag);
            // The normal points from A to B, so the first body leaves the second against it.
            first.MirrorOff(second, -normal.ToEngine());
            second.MirrorOff(first, normal.ToEngine());
        }
    }
}
