/*
 * Draws a skeleton's slots in list order, later ones over earlier ones, and measures the box they
 * fill. Both paths first refresh the figure, since its bone places and tints are stale after time
 * moves on, and then skip slots that show nothing. A slot's picture goes through its bone's place
 * and then RigToLocal. Mesh slots are bent as a grid of points before that; the others are drawn
 * as one quad.
 */
namespace Bixie.Engine;

public sealed partial class Skeleton : Renderer, ITinted
{
    private const int MeshCells = 6;
    private const int MeshSide = MeshCells + 1;

    /// <summary>How far a mesh may swing out of its rectangle, as a share of its size.</summary>
    private const float MeshLeeway = 0.5f;

    /// <summary>A little beyond a picture's frame, so that the soft edge of the art is not cut off.</summary>
    private static readonly Rect MeshExtent = new(-0.01f, -0.01f, 1.02f, 1.02f);

    private static readonly Vector2[] MeshFractions =
    [
        .. Enumerable.Range(0, MeshSide * MeshSide)
            .Select(i => MeshExtent.At(new Vector2(i % MeshSide, i / MeshSide) / MeshCells)),
    ];

    /// <summary>
    /// Two triangles per cell, as indices into the row-by-row points. A row has one more point than
    /// cells, hence the added cell / MeshCells: cell 6 starts the second row at point 7.
    /// </summary>
    private static readonly ushort[] MeshTriangles =
    [
        .. from cell in Enumerable.Range(0, MeshCells * MeshCells)
           from step in new[] { 0, 1, MeshSide, 1, MeshSide + 1, MeshSide }
           select (ushort)(cell + cell / MeshCells + step),
    ];

    [Authored]
    public Color Color { get; set; } = Color.White;

    [Authored]
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public override Rect? LocalBounds
    {
        get
        {
            if (Rig is null)
                return default(Rect);
            Figure.Refresh();
            Rect? bounds = null;
            for (var i = 0; i < Slots.Count; i++)
            {
                if (ShownIn(i) is not { IsBlank: false } attachment)
                    continue;
                // Bending is not measured here, so a mesh's box grows by half its size, a quarter
                // on each side.
                var area = Rect.Around(attachment.Area.Center, attachment.Area.Size * (Slots[i].IsMesh ? 1 + MeshLeeway : 1));
                area = area.Transformed(new(Figure.Places[Slots[i].Bone] * RigToLocal));
                bounds = bounds?.Union(area) ?? area;
            }

            return bounds ?? default;
        }
    }

    protected override void Draw(Painter painter)
    {
        if (Rig is null)
            return;
        Figure.Refresh();
        // Kept so that a slot without a material gets this blend back, not the previous slot's.
        var blend = painter.Blend;
        for (var i = 0; i < Slots.Count; i++)
        {
            var color = Color * Slots[i].Color * ValueKinds.ToColor(Figure.Pose.Tints[i]);
            if (color.A <= 0 || ShownIn(i) is not { IsBlank: false } attachment)
                continue;
            painter.Blend = attachment.Material?.Blend ?? blend;
            color *= attachment.Material?.Color ?? Color.White;
            if (Slots[i].IsMesh)
                DrawMesh(painter, attachment, Slots[i].Bone, color);
            else
                DrawQuad(painter, attachment, Slots[i].Bone, color);
        }
    }

    private void DrawQuad(Painter painter, Attachment attachment, int bone, Color color)
    {
        var (frame, area) = (attachment.Sprite.PixelBounds, attachment.Area);
        // Applied left to right: the frame's corner goes to zero, is scaled, then moves to the
        // area's corner. A 20-pixel frame on a 10-wide area scales by 0.5.
        var toRig = Matrix3x2.CreateTranslation(-frame.Min) * Matrix3x2.CreateScale(area.Size / frame.Size)
            * Matrix3x2.CreateTranslation(area.Min);
        painter.DrawSprite(attachment.Sprite, toRig * Figure.Places[bone] * RigToLocal, color);
    }

    private void DrawMesh(Painter painter, Attachment attachment, int bone, Color color)
    {
        Span<Vector2> points = stackalloc Vector2[MeshSide * MeshSide];
        for (var i = 0; i < points.Length; i++)
            points[i] = attachment.Area.At(MeshFractions[i]);
        // Must come before the bone's place is applied, because the bend measures from the pivot
        // as drawn.
        Figure.Bend(bone, points);
        var toLocal = Figure.Places[bone] * RigToLocal;
        foreach (ref var point in points)
            point = Vector2.Transform(point, toLocal);
        painter.DrawTriangles(attachment.Sprite, points, MeshFractions, MeshTriangles, color);
    }
}
