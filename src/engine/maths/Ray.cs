namespace Bixie.Engine;

/// <summary>A half line in space.</summary>
public readonly record struct Ray
{
    public Ray(Vector3 origin, Vector3 direction) => (Origin, Direction) = (origin, direction.Normalized);

    public Vector3 Origin { get; }

    /// <summary>Of length 1, unless it was given none.</summary>
    public Vector3 Direction { get; }

    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>Where its line, ahead or behind, crosses a plane; its origin if it runs alongside.</summary>
    public Vector3 Crossing(Vector3 pointOnPlane, Vector3 normal)
    {
        Meets(pointOnPlane, normal, out var distance);
        return At(distance);
    }

    /// <summary>Whether it meets a plane ahead. The distance is negative for a plane behind, and 0 for one alongside.</summary>
    public bool Meets(Vector3 pointOnPlane, Vector3 normal, out float distance)
    {
        const float Alongside = 1e-6f;
        var approach = Vector3.Dot(Direction, normal);
        distance = Math.Abs(approach) < Alongside ? 0 : Vector3.Dot(pointOnPlane - Origin, normal) / approach;
        return distance > 0;
    }
}
