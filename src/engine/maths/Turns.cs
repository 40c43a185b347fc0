namespace Bixie.Engine;

/// <summary>Rotations in space. Angles are in degrees.</summary>
public static class Turns
{
    private const float Tiny = 1e-10f;

    public static Quaternion About(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(axis.Normalized, float.DegreesToRadians(degrees));

    /// <summary>The shortest turn from one direction onto another; none if either has no length.</summary>
    public static Quaternion Onto(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from.Normalized, to.Normalized);
        if (axis.LengthSquared() > Tiny)
            return About(axis, AngleBetween(from, to));
        return Vector3.Dot(from, to) < 0 ? About(AnyAcross(from), 180) : Quaternion.Identity;
    }

    /// <summary>Points +z along a direction, and keeps +y as near to the world's up as it can.</summary>
    public static Quaternion Facing(Vector3 direction)
    {
        var level = new Vector2(direction.Z, direction.X);
        return Maths.Euler(new Vector2(level.Length(), -direction.Y).Angle, level.Angle, 0);
    }

    /// <summary>From 0 to 180.</summary>
    public static float AngleBetween(Vector3 a, Vector3 b) =>
        float.RadiansToDegrees(MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b)));

    /// <inheritdoc cref="AngleBetween(Vector3, Vector3)"/>
    public static float AngleBetween(Quaternion a, Quaternion b)
    {
        var turn = b * Quaternion.Inverse(a);
        return 2 * float.RadiansToDegrees(MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), Math.Abs(turn.W)));
    }

    /// <summary>A share of the way from one rotation to another, which never overshoots.</summary>
    public static Quaternion Blend(Quaternion from, Quaternion to, float share) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, Maths.Clamp01(share)));

    public static Quaternion Towards(Quaternion from, Quaternion to, float mostDegrees) =>
        AngleBetween(from, to) is var angle && angle <= mostDegrees ? to : Blend(from, to, mostDegrees / angle);

    /// <summary>Turns an object so that its forward axis points at a point. One that stands there stays as it is.</summary>
    public static void LookAt(this SceneObject viewer, Vector3 point)
    {
        if (point != viewer.Position)
            viewer.Rotation = Facing(point - viewer.Position);
    }

    private static Vector3 AnyAcross(Vector3 direction) =>
        Vector3.Cross(direction, Math.Abs(direction.Z) < Math.Abs(direction.X) ? Vector3.UnitZ : Vector3.UnitX);
}
