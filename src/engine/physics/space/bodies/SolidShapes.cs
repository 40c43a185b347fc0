/*
 * Turns a collider and its placement into shapes for Solid, which uses them both to find the
 * centre of mass and to fill the library's body. Flat measures are thickened first, and a
 * placement that squashes space flat yields no shapes.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Bixie.Engine;

/// <summary>Makes the library's shapes for a collider.</summary>
internal static class SolidShapes
{
    /// <summary>The library takes nothing that has no volume.</summary>
    private const float LeastThickness = 0.01f;

    /// <summary>
    /// The order of the cases counts: a convex or moving mesh becomes a hull before the triangle
    /// case can take it. A ball uses only the placement's translation, as WorldRadius already holds
    /// the scale.
    /// </summary>
    public static IEnumerable<RigidBodyShape> Of(Collider3D collider, Matrix4x4 placement, bool moves) => collider switch
    {
        _ when placement.GetDeterminant() == 0 => [],
        BoxCollider3D box => [Place(new BoxShape(Vector3.Max(Vector3.Abs(box.Size), new(LeastThickness))), placement)],
        SphereCollider3D ball =>
            [new TransformedShape(new SphereShape(Math.Max(ball.WorldRadius, LeastThickness)), (JVector)placement.Translation)],
        MeshCollider3D { Mesh: { Triangles.Length: > 0 } mesh } solid when solid.IsConvex || moves => [Hull(mesh, placement)],
        MeshCollider3D { Mesh: { Triangles.Length: > 0 } mesh } => TriangleShape.CreateAllShapes(
            new TriangleMesh(Place(mesh.Points, placement), mesh.Triangles, ignoreDegenerated: true)),
        _ => [],
    };

    private static PointCloudShape Hull(Mesh mesh, in Matrix4x4 placement)
    {
        // Each point becomes two, 0.0025 either way on each axis, so a mesh flat in y gets a hull
        // 0.005 thick before scaling.
        var padding = new Vector3(LeastThickness / 4);
        return new(Place([.. mesh.Points.SelectMany(point => new[] { point + padding, point - padding })], placement).AsSpan());
    }

    /// <summary>
    /// Matrix4x4 multiplies row vectors and JMatrix column vectors, hence the swapped rows and
    /// columns.
    /// </summary>
    private static TransformedShape Place(RigidBodyShape shape, in Matrix4x4 m) =>
        new(shape, m.Translation, new JMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, m.M13, m.M23, m.M33));

    private static JVector[] Place(Vector3[] points, in Matrix4x4 placement)
    {
        var placed = new JVector[points.Length];
        for (var i = 0; i < points.Length; i++)
            placed[i] = Vector3.Transform(points[i], placement);
        return placed;
    }
}
