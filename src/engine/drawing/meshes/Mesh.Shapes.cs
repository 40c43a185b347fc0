/*
 * Builds simple meshes from sizes given in code or content. Quad, Floor and Ball each bend one
 * sheet from Grid, and Box joins six with Append. Grid numbers its triangles clockwise for a sheet
 * seen from −z, so a bending function that mirrors it would turn front and normals round.
 */
namespace Bixie.Engine;

// Every shape is centred on the origin.
public sealed partial class Mesh
{
    private const int BallColumns = 32;
    private const int BallRows = 16;

    /// <summary>An upright rectangle that faces −z, as a sprite does.</summary>
    public static Mesh Quad(Vector2 size) => Grid(1, 1, at => ((at - new Vector2(0.5f)) * size).WithZ(0));

    /// <summary>A level rectangle that faces up, cut into cells along x and z.</summary>
    public static Mesh Floor(Vector2 size, int columns = 1, int rows = 1) =>
        Grid(columns, rows, at => new((at.X - 0.5f) * size.X, 0, (at.Y - 0.5f) * size.Y));

    /// <summary>Each of its sides shows the whole texture.</summary>
    public static Mesh Box(Vector3 size)
    {
        var box = new Mesh();
        Vector3[] sides = [new(0, 0, 0), new(0, 90, 0), new(0, 180, 0), new(0, 270, 0), new(90, 0, 0), new(-90, 0, 0)];
        // Each sheet starts at z = −0.5 and is turned before the size stretches it, so the size
        // follows the box's own axes. Sides share no points, which keeps edges sharp in the light.
        foreach (var side in sides)
            box.Append(Grid(1, 1, at => Vector3.Transform(at.WithZ(0) - new Vector3(0.5f), Maths.Euler(side)) * size));
        return box;
    }

    public static Mesh Ball(float radius)
    {
        var ball = Grid(BallColumns, BallRows, at =>
            Vector3.Transform(Vector3.UnitZ * radius, Maths.Euler(90 - 180 * at.Y, -360 * at.X, 0)));
        // The first and last columns meet in space as separate points, so Grid's normals would
        // leave a seam there.
        ball.Normals = [.. ball.Points.Select(point => point.Normalized)];
        return ball;
    }

    /// <summary>
    /// Takes only a node with a single entry; for others, null sends Read on to the members.
    /// </summary>
    private static Mesh? ReadShape(ContentNode node) => node.Entries.ToArray() is [var (shape, size)]
        ? shape switch
        {
            "quad" => Quad(size.As<Vector2>()),
            "floor" => Floor(size.As<Vector2>()),
            "box" => Box(size.As<Vector3>()),
            "ball" => Ball(size.Number),
            _ => throw node.Mistake($"'{shape}' is no shape; there are quad, floor, box and ball"),
        }
        : null;

    /// <summary>A sheet of cells, row by row, bent by a function of the place in the texture.</summary>
    private static Mesh Grid(int columns, int rows, Func<Vector2, Vector3> place)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(columns, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(rows, 1);
        var stride = columns + 1;
        var places = Enumerable.Range(0, stride * (rows + 1))
            .Select(point => new Vector2(point % stride, point / stride) / new Vector2(columns, rows)).ToArray();
        // Finds each cell's first point: with 2 columns the stride is 3, so cell 3 starts at 1 * 3
        // + 1 = 4 and gives 4, 8, 5 and 4, 7, 8.
        var triangles = Enumerable.Range(0, columns * rows).Select(cell => cell / columns * stride + cell % columns)
            .SelectMany(first => new[] { first, first + stride + 1, first + 1, first, first + stride, first + stride + 1 });
        var grid = new Mesh { Points = [.. places.Select(place)], TexturePoints = places, Triangles = [.. triangles] };
        grid.WorkOutNormals();
        return grid;
    }

    private void Append(Mesh other)
    {
        // Comes first, as it needs the count of points from before the others join.
        Triangles = [.. Triangles, .. other.Triangles.Select(point => point + Points.Length)];
        Points = [.. Points, .. other.Points];
        TexturePoints = [.. TexturePoints, .. other.TexturePoints];
        Normals = [.. Normals, .. other.Normals];
    }
}
