/*
 * Keeps a collider's shape in world coordinates and answers whether it holds a point, overlaps
 * another shape or is met by a ray. SetCircle or SetPolygon must fill it first; until then its
 * area is zero and it touches nothing. The queries try bounds or area before exact geometry, so
 * the code past that check can count on a polygon having corners. EdgesCross borrows the ray code,
 * treating one edge as a ray.
 */
namespace Bixie.Engine;

/// <summary>A collider's shape in the world: a circle, or a polygon that need not be convex.</summary>
internal sealed class Outline
{
    private Vector2[] corners = [];

    public bool IsCircle { get; private set; }

    public Vector2 Centre { get; private set; }

    public float Radius { get; private set; }

    public ReadOnlySpan<Vector2> Corners => corners;

    public Vector2 Min { get; private set; }

    public Vector2 Max { get; private set; }

    /// <summary>Zero for a shape that is scaled away or flat; nothing can touch that.</summary>
    public float Area { get; private set; }

    public void SetCircle(Vector2 centre, float radius)
    {
        (IsCircle, Centre, Radius) = (true, centre, radius);
        (Min, Max) = (centre - new Vector2(radius), centre + new Vector2(radius));
        Area = MathF.PI * radius * radius;
    }

    public void SetPolygon(ReadOnlySpan<Vector2> local, Vector2 offset, in Matrix4x4 toWorld)
    {
        if (corners.Length != local.Length)
            corners = new Vector2[local.Length];
        for (var i = 0; i < local.Length; i++)
            corners[i] = Vector2.Transform(local[i] + offset, toWorld);

        var first = local.IsEmpty ? Vector2.Transform(offset, toWorld) : corners[0];
        var (previous, twiceArea) = (first, 0f);
        Min = Max = first;
        foreach (var corner in corners)
        {
            (Min, Max) = (Vector2.Min(Min, corner), Vector2.Max(Max, corner));
            // Shoelace sum, measured from the first corner so that precision holds far from the
            // world's origin. A unit square adds 0, 0, 1 and 1, which halves to 1; the closing
            // edge would add nothing.
            twiceArea += Cross(previous - first, corner - first);
            previous = corner;
        }

        Centre = (Min + Max) / 2;
        Area = MathF.Abs(twiceArea) / 2;
    }

    public bool Contains(Vector2 point)
    {
        if (!Reaches(point, point))
            return false;
        if (IsCircle)
            return Vector2.DistanceSquared(point, Centre) <= Radius * Radius;

        var inside = false;
        var a = corners[^1];
        foreach (var b in corners)
        {
            // Counts the edges to the right of the point; an odd count means inside. The strict
            // comparisons skip level edges, so the division never meets zero, and put a corner at
            // the point's own height on one side only, so it is not counted twice.
            if (a.Y > point.Y != b.Y > point.Y && point.X < a.X + (point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X))
                inside = !inside;
            a = b;
        }

        return inside;
    }

    /// <summary>Whether the shape has an area and its bounds meet the given ones.</summary>
    public bool Reaches(Vector2 min, Vector2 max) =>
        min.Y <= Max.Y && max.Y >= Min.Y && min.X <= Max.X && max.X >= Min.X && Area > 0;

    public bool Overlaps(Outline other)
    {
        if (!Reaches(other.Min, other.Max) || other.Area <= 0)
            return false;
        if (other.IsCircle)
            return IsWithin(other.Radius, other.Centre);
        if (IsCircle)
            return other.IsWithin(Radius, Centre);
        // With no edges crossing, two polygons overlap only if one lies wholly inside the other,
        // so one corner of each is enough.
        return Contains(other.corners[0]) || other.Contains(corners[0]) || EdgesCross(other);
    }

    /// <summary>Where a ray first is in the shape: at distance zero if it starts there.</summary>
    public bool Cast(Vector2 origin, Vector2 direction, float girth, out float distance, out Vector2 normal)
    {
        (distance, normal) = (0, -direction);
        if (Area <= 0)
            return false;
        if (Contains(origin))
            return true;
        return IsCircle
            ? CastOnCircle(Centre - origin, Radius + girth, direction, out distance, out normal)
            : CastOnEdges(origin, direction, girth, out distance, out normal);
    }

    /// <summary>
    /// The direction must have length 1. For a centre at (5, 3), radius 5 and direction (1, 0),
    /// along is 5 and aside is -3; half the chord is 4, so the hit is at distance 1.
    /// </summary>
    private static bool CastOnCircle(Vector2 toCentre, float radius, Vector2 direction, out float distance, out Vector2 normal)
    {
        (distance, normal) = (0, -direction);
        var along = Vector2.Dot(toCentre, direction);
        var aside = Cross(toCentre, direction);
        if (along < 0 || MathF.Abs(aside) > radius)
            return false;

        // Below zero when the origin is already within a circle grown by girth; that counts as a
        // hit at zero.
        distance = MathF.Max(along - MathF.Sqrt(radius * radius - aside * aside), 0);
        normal = (direction * distance - toCentre) / radius;
        return true;
    }

    private bool CastOnEdges(Vector2 origin, Vector2 direction, float girth, out float distance, out Vector2 normal)
    {
        (distance, normal) = (float.PositiveInfinity, -direction);
        var a = corners[^1];
        foreach (var b in corners)
        {
            var edge = b - a;
            var slant = Cross(direction, edge);
            var facing = Vector2.Normalize(new Vector2(-edge.Y, edge.X) * slant);
            var start = a + facing * girth - origin;
            // Reach is in lengths of direction, share runs from 0 to 1 along the edge. A parallel
            // or zero-length edge has a slant of zero, which makes these NaN, and the comparisons
            // below then reject it.
            var (reach, share) = (Cross(start, edge) / slant, Cross(start, direction) / slant);
            if (share is >= 0 and <= 1 && reach >= 0 && reach < distance)
                (distance, normal) = (reach, facing);
            // Edges shifted by girth leave gaps at the corners, which a circle of that radius
            // round each one fills.
            if (girth > 0 && CastOnCircle(b - origin, girth, direction, out reach, out facing) && reach < distance)
                (distance, normal) = (reach, facing);
            a = b;
        }

        return float.IsFinite(distance);
    }

    private bool IsWithin(float distance, Vector2 point)
    {
        if (IsCircle)
            return Vector2.Distance(point, Centre) < Radius + distance;

        var a = corners[^1];
        foreach (var b in corners)
        {
            // The clamp keeps the nearest point on the edge. Equal corners would divide zero by
            // zero.
            var share = a == b ? 0 : Math.Clamp(Vector2.Dot(point - a, b - a) / Vector2.DistanceSquared(a, b), 0, 1);
            if (Vector2.Distance(point, Vector2.Lerp(a, b, share)) < distance)
                return true;
            a = b;
        }

        // A circle deep inside the polygon is near no edge.
        return Contains(point);
    }

    private bool EdgesCross(Outline other)
    {
        var a = corners[^1];
        foreach (var b in corners)
        {
            // The direction is the whole edge, so a share up to 1 is a crossing within it.
            if (other.CastOnEdges(a, b - a, 0, out var share, out _) && share <= 1)
                return true;
            a = b;
        }

        return false;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
