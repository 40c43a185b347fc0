/*
 * Turns points into straight pieces with a running distance for each point, and a share of the
 * length into a place on them. The constructor samples and measures once; At only searches and
 * interpolates. It needs at least one point, as Length reads the last distance.
 */
namespace Bixie.Engine;

public enum PathShape
{
    Straight,

    /// <summary>A Catmull-Rom curve through every point.</summary>
    Curved,
}

/// <summary>A way through points, measured so that it can be travelled at an even speed.</summary>
public sealed class Route
{
    private const int StepsPerCurve = 16;

    private readonly Vector3[] points;
    private readonly float[] distances;

    public Route(IReadOnlyList<Vector3> through, PathShape shape = PathShape.Straight)
    {
        // A repeated neighbour would add a piece of no length, and two equal distances to search.
        Vector3[] corners = [.. through.Where((point, i) => i == 0 || point != through[i - 1])];
        points = shape == PathShape.Curved && corners.Length > 2 ? [.. Curve(corners)] : corners;
        distances = new float[points.Length];
        for (var i = 1; i < points.Length; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(points[i - 1], points[i]);
    }

    public float Length => distances[^1];

    /// <summary>The point at a share of the whole length.</summary>
    public Vector3 At(float share)
    {
        var distance = Maths.Clamp01(share) * Length;
        var found = Array.BinarySearch(distances, distance);
        if (found >= 0)
            return points[found];
        // With distances 0, 3, 4 and a share of 0.5, distance is 2 and the search gives ~1: two
        // thirds of the way from point 0 to point 1.
        var next = ~found;
        return Vector3.Lerp(points[next - 1], points[next], Maths.Progress(distances[next - 1], distances[next], distance));
    }

    private static IEnumerable<Vector3> Curve(Vector3[] corners)
    {
        for (var i = 0; i < corners.Length - 1; i++)
        {
            var (from, to) = (corners[i], corners[i + 1]);
            // An end has no outer neighbour, so the inner one is mirrored through it.
            var before = i > 0 ? corners[i - 1] : 2 * from - to;
            var after = i + 2 < corners.Length ? corners[i + 2] : 2 * to - from;
            for (var step = 0; step < StepsPerCurve; step++)
            {
                // It stays below 1, as the next curve or the last corner yields that point: three
                // corners make 33 points.
                var t = (float)step / StepsPerCurve;
                yield return from + 0.5f * t * (to - before
                    + t * (2 * before - 5 * from + 4 * to - after + t * (3 * (from - to) + after - before)));
            }
        }

        yield return corners[^1];
    }
}
