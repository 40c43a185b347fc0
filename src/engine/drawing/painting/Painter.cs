using SkiaSharp;

namespace Bixie.Engine;

/// <summary>
/// What renderers draw with. Coordinates are the renderer's own, with y up; the camera, the object's transform,
/// its opacity and its
/// material are already applied. Nothing here allocates.
/// </summary>
public sealed partial class Painter
{
    private const int NoClip = -1;

    /// <summary>From the world to the surface's pixels.</summary>
    private Matrix4x4 view;

    /// <summary>From the coordinates being drawn in to the surface's pixels.</summary>
    private Matrix3x2 toSurface;

    private Rect viewport;
    private Lens lens;
    private Material? material;
    private Color tint;
    private int clip;
    private float designScale;
    private bool canWait;

    internal Painter() { }

    /// <summary>Starts as the material's, and lasts to the end of the renderer's turn.</summary>
    public BlendMode Blend { get; set; }

    /// <summary>Paints the tint itself in the shape of each sprite.</summary>
    public bool Silhouette { get; set; }

    internal DrawList List { get; private set; } = new();

    /// <summary>Where the picture lies on the surface, in pixels from its top left.</summary>
    internal Rect Canvas { get; private set; }

    /// <summary>Whether frames follow this one.</summary>
    internal bool IsLive => canWait;

    internal Matrix3x2 ToSurface => toSurface;

    internal int CurrentClip => clip;

    /// <summary>What stands still is moved onto whole pixels, to be sharp; what moves is not, to glide.</summary>
    internal bool IsAtRest { get; set; }

    private SKRect Visible => List.Clips[clip].Bounds;

    /// <summary>Draws the rest of this turn in another space; the identity is the world itself.</summary>
    public void UseSpace(in Matrix4x4 localToWorld)
    {
        toSurface = Flatten(localToWorld);
        IsAtRest = false;
    }

    /// <summary>Whether any of an area can be seen.</summary>
    public bool CanSee(Rect area) => toSurface.BoundsOf(area.ToSkia()).IntersectsWith(Visible);

    /// <summary>Limits drawing to an area, with corners of that radius, until the end of the turn.</summary>
    public void PushClip(Rect area, float radius = 0) => PushClip(area.ToSkia(), radius, toSurface);

    public void DrawRect(Rect area, Color color)
    {
        var command = new DrawCommand { Source = area.ToSkia(), Matrix = toSurface, SmoothsEdges = !toSurface.IsUpright() };
        Record(ref command, toSurface.BoundsOf(command.Source), color);
    }

    /// <summary>
    /// Starts a picture that covers <paramref name="canvas"/> and measures <paramref name="size"/> in its own units.
    /// </summary>
    internal void Begin(Rect canvas, Vector2 size, float designScale, bool canWait)
    {
        (Canvas, this.designScale, this.canWait) = (canvas, designScale, canWait);
        List.Clear();
        LookFlat(size);
    }

    /// <summary>Covers the whole canvas, in units of which it holds <paramref name="size"/>, from its bottom left.</summary>
    internal void LookFlat(Vector2 size)
    {
        Look(Canvas, new Matrix4x4(SkiaGeometry.Mapping(SKRect.Create(size.X, size.Y), Canvas)));
        IsAtRest = true;
    }

    /// <summary>Draws into a part of the surface, through a view of the world.</summary>
    internal void Look(Rect pixels, in Matrix4x4 worldToSurface, Lens lens = default)
    {
        (viewport, view, this.lens) = (pixels, worldToSurface, lens);
        clip = NoClip;
        PushClip(pixels.ToSkia(), 0, Matrix3x2.Identity);
        BeginTurn(Matrix4x4.Identity, clip, 1, null);
    }

    /// <summary>Records the next picture into another list, and hands over the one just recorded.</summary>
    internal void TradeList(ref DrawList other) => (List, other) = (other, List);

    /// <summary>Adds a clip for later turns, inside an earlier one, and returns its number.</summary>
    internal int AddClip(int outer, Rect area, float radius, in Matrix4x4 localToWorld)
    {
        clip = outer;
        PushClip(area.ToSkia(), radius, Flatten(localToWorld));
        return clip;
    }

    internal void BeginTurn(in Matrix4x4 localToWorld, int clip, float alpha, Material? material)
    {
        UseSpace(localToWorld);
        (this.clip, this.material) = (clip, material);
        tint = Color.White.WithAlpha(alpha) * (material?.Color ?? Color.White);
        Blend = material?.Blend ?? BlendMode.Normal;
        Silhouette = material?.Silhouette ?? false;
    }

    private Matrix3x2 Flatten(in Matrix4x4 localToWorld) =>
        lens.HasPerspective ? (localToWorld * view).FlattenedAtOrigin() : (localToWorld * view).Flattened();

    private void PushClip(SKRect area, float radius, in Matrix3x2 matrix)
    {
        var bounds = clip == NoClip ? area : SKRect.Intersect(Visible, matrix.BoundsOf(area));
        List.Clips.Add(new(area, radius, matrix, bounds, clip));
        clip = List.Clips.Count - 1;
    }

    private void Record(ref DrawCommand command, SKRect bounds, Color color)
    {
        command.Tint = (color * tint).ToSkia();
        if (!bounds.IntersectsWith(Visible) || (command.Tint.Alpha == 0 && Blend != BlendMode.Replace))
            return;
        command.Bounds = SKRect.Inflate(SKRect.Intersect(bounds, Visible), 1, 1);
        (command.Blend, command.IsSilhouette, command.Clip) = (Blend, Silhouette, clip);
        if (HidesEverything(command, bounds))
            List.Commands.Clear();
        List.Commands.Add(command);
    }

    /// <summary>A backdrop makes it needless to paint whatever came before it.</summary>
    private bool HidesEverything(in DrawCommand command, SKRect bounds) =>
        command is { Blend: BlendMode.Normal or BlendMode.Replace, Tint.Alpha: byte.MaxValue, CornerCount: 0, Shapes: null }
        && command.Raster is null or { IsOpaque: true }
        && List.Clips[clip].Outer == NoClip
        && command.Matrix.IsUpright()
        && SKRect.Intersect(bounds, Visible).Contains(Canvas.ToSkia());
}
