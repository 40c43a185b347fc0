namespace Bixie.Engine;

/// <summary>Triangles in space. One from content is shared by all who name it: change a <see cref="Copy"/>.</summary>
public sealed partial class Mesh : IAsset<Mesh>, IReadable<Mesh>
{
    public const string Ending = ".mesh.yaml";

    public string Name { get; set; } = "";

    public Vector3[] Points { get; set; } = [];

    /// <summary>Where each point lies in the texture, from (0, 0) at its bottom left to (1, 1). May be empty.</summary>
    public Vector2[] TexturePoints { get; set; } = [];

    /// <summary>A tint for each point. May be empty.</summary>
    public Color[] Colors { get; set; } = [];

    /// <summary>The way the surface faces at each point, for light to fall on. May be empty.</summary>
    public Vector3[] Normals { get; set; } = [];

    /// <summary>Three point numbers for each triangle, clockwise as seen from its front.</summary>
    public int[] Triangles { get; set; } = [];

    public static Mesh? Find(string path) => ContentFiles.Find(path, Ending) is { } file ? Read(file.ReadYaml()) : null;

    public static Mesh Read(ContentNode node)
    {
        if (ReadShape(node) is { } shape)
            return shape;
        var mesh = Binder.ReadMembers<Mesh>(node);
        if (mesh.Triangles.Length % 3 != 0 || mesh.Triangles.Any(point => point < 0 || point >= mesh.Points.Length))
            throw node.Mistake($"each triangle takes three point numbers from 0 to {mesh.Points.Length - 1}");
        if (!mesh.FitsPoints(mesh.TexturePoints) || !mesh.FitsPoints(mesh.Colors) || !mesh.FitsPoints(mesh.Normals))
            throw node.Mistake("texture points, colours and normals are given for every point or for none");
        if (mesh.Normals is [])
            mesh.WorkOutNormals();
        return mesh;
    }

    public Mesh Copy() => new()
    {
        Name = Name,
        Points = [.. Points],
        TexturePoints = [.. TexturePoints],
        Colors = [.. Colors],
        Normals = [.. Normals],
        Triangles = [.. Triangles],
    };

    /// <summary>Makes each point face the way that the triangles round it do.</summary>
    public void WorkOutNormals()
    {
        Normals = new Vector3[Points.Length];
        for (var first = 0; first < Triangles.Length; first += 3)
        {
            var (a, b, c) = TriangleAt(first);
            foreach (var point in Triangles.AsSpan(first, 3))
                Normals[point] += Vector3.Cross(b - a, c - a);
        }

        foreach (ref var normal in Normals.AsSpan())
            normal = normal.Normalized;
    }

    internal (Vector3 A, Vector3 B, Vector3 C) TriangleAt(int first) =>
        (Points[Triangles[first]], Points[Triangles[first + 1]], Points[Triangles[first + 2]]);

    private bool FitsPoints(Array values) => values.Length == 0 || values.Length == Points.Length;
}
