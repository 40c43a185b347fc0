namespace Bixie.Game.Framework;

public static partial class QXUtils
{
    private static readonly float[] s_sin_values =
        [.. Enumerable.Range(0, 360).Select(degrees => (float)Math.Round(Math.Sin(double.DegreesToRadians(degrees)), 5))];

    /// <summary>Finds the point of a segment that is nearest to another, and its distance.</summary>
    /// <returns>Whether the point lies beside the segment, and not off one of its ends.</returns>
    public static bool ClosestPointOnLine(Vector2 linePt1, Vector2 linePt2, Vector2 point, out Vector2 retPoint, out float d)
    {
        var segment = linePt2 - linePt1;
        var along = Vector2.Dot(point - linePt1, segment);
        var isBeside = along > 0 && along <= segment.LengthSquared();

        retPoint = isBeside ? linePt1 + segment * (along / segment.LengthSquared()) : along <= 0 ? linePt1 : linePt2;
        d = Vector2.Distance(point, retPoint);
        return isBeside;
    }

    /// <summary>Counts the edges that cross to the left of the point: a left edge is outside, a right edge inside.</summary>
    public static bool IsPointInPoly(Vector2 testPoint, ReadOnlySpan<Vector2> poly)
    {
        var inside = false;
        for (int i = 0, previous = poly.Length - 1; i < poly.Length; previous = i++)
        {
            var (a, b) = (poly[i], poly[previous]);
            if (a.Y > testPoint.Y != b.Y > testPoint.Y && testPoint.X > a.X + (b.X - a.X) * (a.Y - testPoint.Y) / (a.Y - b.Y))
                inside = !inside;
        }

        return inside;
    }

    /// <summary>The degrees from one direction to another, positive when anticlockwise. Opposite ones give −180.</summary>
    public static float CalcIncludedAngle(Vector2 from, Vector2 to)
    {
        var angle = float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector2.Dot(from.Normalized, to.Normalized), -1, 1)));
        return from.X * to.Y - from.Y * to.X > 0 ? angle : -angle;
    }

    /// <summary>The same on the ground: heights are ignored.</summary>
    public static float CalcIncludedAngle(Vector3 from, Vector3 to) =>
        CalcIncludedAngle(new Vector2(from.X, from.Z), new Vector2(to.X, to.Z));

    /// <summary>The sine of the whole degrees in an angle, from a table.</summary>
    public static float HighPerformanceSin(float angle)
    {
        var degrees = (int)angle % s_sin_values.Length;
        return degrees >= 0 ? s_sin_values[degrees] : -s_sin_values[-degrees];
    }

    public static float HighPerformanceCos(float angle) => HighPerformanceSin(angle + 90);
}
