namespace Bixie.Engine;

/// <summary>Shorthands for moving between the plane, where the game is played, and the space its objects stand in.</summary>
public static class Vectors
{
    extension(Vector3 vector)
    {
        public Vector2 XY => new(vector.X, vector.Y);

        /// <summary>The same direction at length 1; zero stays zero.</summary>
        public Vector3 Normalized => vector == Vector3.Zero ? vector : Vector3.Normalize(vector);

        public Vector3 WithX(float x) => vector with { X = x };

        public Vector3 WithY(float y) => vector with { Y = y };

        public Vector3 WithZ(float z) => vector with { Z = z };
    }

    extension(Vector2 vector)
    {
        /// <summary>The same direction at length 1; zero stays zero.</summary>
        public Vector2 Normalized => vector == Vector2.Zero ? vector : Vector2.Normalize(vector);

        /// <summary>Degrees anticlockwise from +x, from −180 to 180.</summary>
        public float Angle => float.RadiansToDegrees(MathF.Atan2(vector.Y, vector.X));

        public Vector3 WithZ(float z) => new(vector, z);
    }
}
