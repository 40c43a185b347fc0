/*
 * Casts a ray at a box by turning it into the object's own space and cutting it with the three
 * pairs of faces. The ray is inside the box between the last entry and the first exit.
 */
namespace Bixie.Engine;

/// <summary>A box round <see cref="Collider3D.Offset"/>. It may be flat.</summary>
public sealed class BoxCollider3D : Collider3D
{
    /// <summary>In the object's own units.</summary>
    [Authored(Main = true)]
    public Vector3 Size { get; set; } = Vector3.One;

    internal override int ShapeStamp => Size.GetHashCode();

    internal override RayHit3D? Cast(in Ray ray)
    {
        var (origin, direction) = Localise(ray, out var normalToWorld);
        var (half, enters, leaves, normal) = (Vector3.Abs(Size) / 2, float.MinValue, float.MaxValue, Vector3.Zero);
        for (var axis = 0; axis < 3; axis++)
        {
            // A ray parallel to these faces never crosses them, so it either misses outright or
            // leaves the choice to the other axes.
            if (direction[axis] == 0)
            {
                if (Math.Abs(origin[axis]) > half[axis])
                    return null;
                continue;
            }

            var side = -MathF.CopySign(1, direction[axis]);
            var near = (side * half[axis] - origin[axis]) / direction[axis];
            leaves = Math.Min(leaves, (-side * half[axis] - origin[axis]) / direction[axis]);
            if (near > enters)
                (enters, normal) = (near, Vector3.Zero.WithElement(axis, side));
        }

        // A negative entry means a start inside or a box behind. Equal values still hit, which
        // lets a flat box be struck.
        return enters >= 0 && enters <= leaves
            ? new(this, ray.At(enters), Vector3.TransformNormal(normal, normalToWorld).Normalized, enters)
            : null;
    }
}
