/*
 * Records meshes, textured rectangles and loose triangles as commands in the draw list. DrawMesh
 * and DrawTexture fill the projector's points and set its limits; RecordMesh then has it cut and
 * sort them into Flat and picks a fill, and RecordFlat copies Flat to the list. DrawTriangles
 * fills Flat itself and skips the middle step. They share one projector, so each clears what the
 * last call left in it.
 */
using SkiaSharp;

namespace Bixie.Engine;

public sealed partial class Painter
{
    /// <summary>How bright a lit surface is where it faces away from the sun.</summary>
    private const float Shade = 0.6f;

    private static readonly Vector3 TowardsSun = Vector3.Normalize(new(-0.35f, 0.8f, -0.5f));

    private MeshProjector Projector => field ??= new();

    /// <summary>Paints the rest of this turn with a material, in place of the renderer's.</summary>
    public void Use(Material material)
    {
        (this.material, tint) = (material, material.Color);
        (Blend, Silhouette) = (material.Blend, material.Silhouette);
    }

    /// <summary>Stretches a texture over an area, through the material's shader.</summary>
    public void DrawTexture(Texture texture, Rect area, Color color) => DrawTexture(texture, area, new(0, 0, 1, 1), color);

    /// <summary>Stretches a part of a texture, given in fractions, over an area. Beyond 0 and 1 the texture repeats.</summary>
    public void DrawTexture(Texture texture, Rect area, Rect part, Color color)
    {
        // A part may run past the texture's edges and repeat, so only the whole goes as a sprite,
        // and only without a program to run.
        if (material?.Shader?.Program is null && part == new Rect(0, 0, 1, 1))
        {
            DrawSprite(texture.Sprite, area, color);
            return;
        }

        Projector.Points.Clear();
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(0, 0), new(0, 1), new(1, 1), new(1, 0)])
            Projector.Points.Add(new(new(Vector2.Transform(area.At(corner), toSurface), 0, 1), part.At(corner), Color.White));
        // With z = 0 and w = 1 at each corner, only the visible pixels can cut, and no edge is
        // split for perspective. Front is 0 because a mirrored area reverses the winding.
        Projector.LimitTo(Visible, -1, 1);
        RecordMesh([0, 1, 2, 2, 3, 0], front: 0, texture, color);
    }

    /// <summary>Draws plain triangles: three points for each, with a colour for every point.</summary>
    public void DrawTriangles(ReadOnlySpan<Vector2> points, ReadOnlySpan<Color> colors)
    {
        // Without Project nothing is cut or sorted, so triangles keep the order given. There must
        // be a colour for each point.
        Projector.Flat.Clear();
        for (var i = 0; i < points.Length; i++)
            Projector.Flat.Add(new(new(Vector2.Transform(points[i], toSurface), 0, 1), default, colors[i]));
        RecordFlat(null, Matrix3x2.Identity, Color.White);
    }

    /// <summary>Draws a mesh that stands in the renderer's own space, with the material's texture and shader.</summary>
    internal void DrawMesh(Mesh mesh, in Matrix4x4 localToWorld, Color color)
    {
        var shader = material?.Shader;
        Matrix4x4.Invert(localToWorld, out var toLocal);
        // Keeps normals square to the surface under uneven scale: stretched by 2 along x, (1, 1,
        // 0) becomes (0.5, 1, 0) before it is normalised.
        var normalToWorld = Matrix4x4.Transpose(toLocal);
        Projector.Points.Clear();
        for (var i = 0; i < mesh.Points.Length; i++)
        {
            var normal = i < mesh.Normals.Length ? Vector3.TransformNormal(mesh.Normals[i], normalToWorld) : TowardsSun;
            Projector.Points.Add(CornerOf(mesh, i, Vector3.Transform(mesh.Points[i], localToWorld), normal.Normalized));
        }

        Projector.LimitTo(Visible, lens.Near, lens.Far);
        // A mirroring transform, such as a scale of −1 along x, has a negative determinant and
        // reverses the winding, so the side to keep swaps too.
        var front = shader is { TwoSided: true } ? 0 : localToWorld.GetDeterminant() < 0 ? -1 : 1;
        RecordMesh(mesh.Triangles, front, mesh.TexturePoints is [] ? null : material?.Texture, color);
    }

    /// <summary>
    /// Brightness climbs from 0.6 at a dot product of −0.6 to 1 at 0.8; halfway, at 0.1, it is 0.8.
    /// </summary>
    private static Color LightOn(Vector3 normal)
    {
        var light = float.Lerp(Shade, 1, Maths.Progress(-0.6f, 0.8f, Vector3.Dot(normal, TowardsSun)));
        return new(light, light, light);
    }

    private MeshCorner CornerOf(Mesh mesh, int number, Vector3 point, Vector3 normal)
    {
        var shader = material?.Shader;
        // Waves act in the world, before the view, and their normal is the one that refraction and
        // light use below.
        if (shader?.Waves is { } waves)
            (point, normal) = waves.Move(point, material!);
        var color = number < mesh.Colors.Length ? mesh.Colors[number] : Color.White;
        return new(
            Vector4.Transform(point, view),
            shader?.Refraction is { } shift ? new Vector2(normal.X, normal.Z) * shift : TexturePoint(mesh, number),
            shader is { Lit: false } ? color : color * LightOn(normal));
    }

    private Vector2 TexturePoint(Mesh mesh, int point) => material is not null && point < mesh.TexturePoints.Length
        ? mesh.TexturePoints[point] * material.TextureRepeat + material.TextureOffset
        : default;

    private void RecordMesh(ReadOnlySpan<int> triangles, int front, Texture? texture, Color color)
    {
        var program = material?.RunProgram(texture);
        var refracts = material?.Shader?.Refraction is not null;
        // Refracted places follow the pixels, which PlaceTextureOn adds after projection, so they
        // need no splitting for perspective.
        Projector.Project(triangles, front, isTextured: !refracts && (program is not null || texture is not null));
        if (refracts)
            Projector.PlaceTextureOn(viewport);
        if (program is not null || texture is null)
        {
            RecordFlat(program, Matrix3x2.Identity, color);
            return;
        }

        var raster = texture.Artwork.RasterFor(default);
        // Fractions count up from the bottom and image rows down from the top: at 64 by 32, (0.25,
        // 0.25) lands on (16, 24).
        var toImage = new Matrix3x2(texture.Width, 0, 0, -texture.Height, 0, texture.Height);
        RecordFlat(LeavesTexture() ? raster.RepeatingShader : raster.Shader, toImage, color);
    }

    /// <summary>
    /// One point outside makes the fill repeat for the whole mesh. Cutting and splitting only blend
    /// corners, so blends of points within the texture stay within it.
    /// </summary>
    private bool LeavesTexture()
    {
        foreach (var point in Projector.Points)
        {
            if (!new Rect(0, 0, 1, 1).Contains(point.InTexture))
                return true;
        }

        return false;
    }

    private void RecordFlat(SKShader? fill, in Matrix3x2 toImage, Color color)
    {
        // With no corners, min and max below would stay inside out.
        if (Projector.Flat.Count == 0)
            return;
        var command = new DrawCommand
        {
            Matrix = Matrix3x2.Identity,
            FirstCorner = List.Corners.Count,
            CornerCount = Projector.Flat.Count,
            Coat = List.Coats.Count,
        };
        // Tints need a start of their own, since triangles cut from an image have corners but no
        // tints. The counts are read before the loop adds to the lists.
        List.Coats.Add(new(fill, List.CornerTints.Count));
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in Projector.Flat)
        {
            (min, max) = (Vector2.Min(min, corner.Pixel), Vector2.Max(max, corner.Pixel));
            List.Corners.Add(corner.Pixel.ToSkia());
            List.ImageCorners.Add(Vector2.Transform(corner.InTexture, toImage).ToSkia());
            List.CornerTints.Add(corner.Color.ToSkia());
        }

        Record(ref command, new SKRect(min.X, min.Y, max.X, max.Y), color);
    }
}
