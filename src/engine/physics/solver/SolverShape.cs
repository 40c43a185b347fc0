/*
 * Keeps the fixtures on a solver body in line with one collider's outline. Follow compares the
 * outline, moved into the body's space, with the points of the last build, and replaces the
 * fixtures only if they differ or the collider is no longer kept. IsKept must be set before each
 * Follow, as SolverBody clears it afterwards.
 */
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Dynamics;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Bixie.Engine;

/// <summary>The solver's twin of one solid collider, in convex pieces. Made anew only when it changes on its body.</summary>
internal sealed class SolverShape(Body body, Collider2D collider)
{
    /// <summary>The solver cannot work with less.</summary>
    public const float LeastArea = 1e-4f;

    private const float Tolerance = 0.002f;

    private readonly List<Fixture> pieces = [];
    private Vector2[] points = [];
    private float radius;

    public bool IsKept { get; set; }

    /// <summary>Answers whether anything changed that bears on the body's mass.</summary>
    public bool Follow(in Matrix3x2 toBody)
    {
        var outline = collider.Outline;
        ReadOnlySpan<Vector2> centre = [outline.Centre];
        var worldPoints = outline.IsCircle ? centre : outline.Corners;
        var changed = !IsKept || !Matches(worldPoints, outline.Radius, toBody);
        if (changed)
            RemovePieces();
        if (changed && IsKept)
            Build(worldPoints, outline, toBody);

        // Written on every step, since friction and bounce can change without a rebuild.
        // Solver.Report finds the collider by the tag.
        foreach (var piece in pieces)
            (piece.Tag, piece.Friction, piece.Restitution) = (collider, collider.Friction, collider.Bounce);
        return changed;
    }

    private bool Matches(ReadOnlySpan<Vector2> worldPoints, float worldRadius, in Matrix3x2 toBody)
    {
        // The points are those of the last build, not the last step, so slow changes add up until
        // they pass the tolerance. A new shape has none and so does not match.
        var same = points.Length == worldPoints.Length && MathF.Abs(radius - worldRadius) < Tolerance;
        for (var i = 0; same && i < points.Length; i++)
            same = Vector2.Distance(points[i], Vector2.Transform(worldPoints[i], toBody)) < Tolerance;
        return same;
    }

    private void RemovePieces()
    {
        foreach (var piece in pieces)
            body.Remove(piece);
        pieces.Clear();
    }

    private void Build(ReadOnlySpan<Vector2> worldPoints, Outline outline, in Matrix3x2 toBody)
    {
        (points, radius) = (new Vector2[worldPoints.Length], outline.Radius);
        for (var i = 0; i < points.Length; i++)
            points[i] = Vector2.Transform(worldPoints[i], toBody);

        // The density of 1 is provisional: for a twin with a Body2D, SolverBody.SpreadMass sets it
        // to mass over area.
        if (outline.IsCircle)
            pieces.Add(body.CreateCircle(radius, 1, points[0].ToSolver()));
        else
            pieces.AddRange(body.CreateCompoundPolygon(ConvexPieces(), 1));
    }

    private List<Vertices> ConvexPieces()
    {
        // Repeated corners go and the order becomes counter-clockwise, whichever way the points
        // ran. A box is convex already and needs no partition.
        var polygon = new Vertices(points.Distinct().Select(SolverVectors.ToSolver));
        polygon.ForceCounterClockWise();
        return collider is BoxCollider2D ? [polygon] : Triangulate.ConvexPartition(polygon, TriangulationAlgorithm.Bayazit);
    }
}
