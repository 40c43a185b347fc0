namespace Bixie.Engine;

/// <summary>Moves the bodies 50 times a second, and answers questions about colliders, which need no body for that.</summary>
public static class Physics2D
{
    internal static readonly List<Body2D> Bodies = [];

    private static readonly ContactBook Contacts = new();
    private static readonly TriggerFinder Triggers = new();

    public static Vector2 Gravity { get; set; } = new(0, -9.81f);

    /// <summary>Exists only while some dynamic body is solid.</summary>
    internal static Solver? Solver { get; private set; }

    /// <summary>Every collider on a ray, triggers too, nearest first. It sees them where they are now.</summary>
    public static List<RayHit> CastRay(
        Vector2 origin, Vector2 direction, float length = float.PositiveInfinity, LayerMask? layers = null)
    {
        List<RayHit> hits = [];
        CastRay(origin, direction, hits, length, layers);
        return hits;
    }

    /// <summary>The form for every frame: it refills the caller's list.</summary>
    public static void CastRay(
        Vector2 origin, Vector2 direction, List<RayHit> hits, float length = float.PositiveInfinity, LayerMask? layers = null) =>
        CastCircle(origin, 0, direction, hits, length, layers);

    /// <summary>A ray as wide as a ball. A hit's point is where the ball's centre is when it touches.</summary>
    public static void CastCircle(
        Vector2 origin, float radius, Vector2 direction, List<RayHit> hits, float length = float.PositiveInfinity,
        LayerMask? layers = null)
    {
        hits.Clear();
        direction = direction.Normalized;
        for (var i = 0; i < Collider2D.Running.Count && direction != Vector2.Zero; i++)
        {
            var collider = Collider2D.Running[i];
            if (!collider.Outline.Cast(origin, direction, radius, out var distance, out var normal))
                continue;
            if (distance <= length && IsOn(collider, layers))
                hits.Add(new(collider, origin + direction * distance, normal, distance));
        }

        hits.Sort(static (a, b) => (a.Distance, a.Collider.Id).CompareTo((b.Distance, b.Collider.Id)));
    }

    internal static void Step()
    {
        if (Bodies.Count > 0)
        {
            MoveBodies();
            Triggers.Find(Contacts);
        }
        else
        {
            Solver = null;
        }

        Contacts.Deliver();
    }

    private static void MoveBodies()
    {
        foreach (var body in Bodies)
            body.Accelerate();

        Solver = AssignBodies() ? Solver ?? new() : null;
        Solver?.Step(Contacts);

        foreach (var body in Bodies)
        {
            if (!body.IsInSolver)
                body.MoveBy(body.Velocity * Time.FixedDelta, body.Spin * Time.FixedDelta);
        }
    }

    /// <summary>Answers whether any body can be stopped by something.</summary>
    private static bool AssignBodies()
    {
        var anySolid = false;
        for (var i = 0; i < Collider2D.Running.Count; i++)
        {
            var collider = Collider2D.Running[i];
            collider.Body = collider.Owner.GetInParents<Body2D>() is { IsRunning: true } body ? body : null;
            anySolid |= collider is { IsTrigger: false, Body.Kind: BodyKind.Dynamic };
        }

        return anySolid;
    }

    private static bool IsOn(Collider2D collider, LayerMask? layers) => layers?.Contains(collider.Owner.Layer) ?? true;
}
