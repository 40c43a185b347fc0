namespace Bixie.Engine;

/// <summary>The triangles of a mesh. Rays hit them from the front, and learn where in the texture.</summary>
public sealed class MeshCollider3D : Collider3D
{
    /// <summary>Lets no ray slip through the edge that two triangles share.</summary>
    private const float Overlap = 1e-5f;

    /// <summary>Unless given, the one that its object shows.</summary>
    [Authored(Main = true)]
    public Mesh? Mesh { get => field ?? Owner?.Get<MeshRenderer>()?.Mesh; set; }

    /// <summary>Says that the mesh has no hollows. Bodies then meet it as one solid; on a body, it always counts so.</summary>
    [Authored]
    public bool IsConvex { get; set; }

    internal override int ShapeStamp => HashCode.Combine(Mesh?.Points, Mesh?.Triangles, IsConvex);

    internal override RayHit3D? Cast(in Ray ray)
    {
        if (Mesh is not { } mesh)
            return null;
        var (origin, direction) = Localise(ray, out var normalToWorld);
        RayHit3D? nearest = null;
        for (var first = 0; first < mesh.Triangles.Length; first += 3)
        {
            var (a, b, c) = mesh.TriangleAt(first);
            var normal = Vector3.Cross(b - a, c - a);
            var approach = -Vector3.Dot(direction, normal);
            var distance = Vector3.Dot(origin - a, normal) / approach;
            if (!(approach > 0 && distance >= 0) || distance >= nearest?.Distance)
                continue;

            var across = Vector3.Cross(origin - a, direction);
            var shares = new Vector2(Vector3.Dot(c - a, across), -Vector3.Dot(b - a, across)) / approach;
            if (shares.X < -Overlap || shares.Y < -Overlap || shares.X + shares.Y > 1 + Overlap)
                continue;
            normal = Vector3.TransformNormal(normal, normalToWorld).Normalized;
            nearest = new(this, ray.At(distance), normal, distance, TexturePoint(mesh, first, shares));
        }

        return nearest;
    }

    private static Vector2 TexturePoint(Mesh mesh, int first, Vector2 shares)
    {
        if (mesh.TexturePoints is not [_, ..] points)
            return default;
        var (a, b, c) = (points[mesh.Triangles[first]], points[mesh.Triangles[first + 1]], points[mesh.Triangles[first + 2]]);
        return a + (b - a) * shares.X + (c - a) * shares.Y;
    }
}
