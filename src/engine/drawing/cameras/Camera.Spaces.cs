namespace Bixie.Engine;

// Screen points are pixels and viewport points fractions, both from the bottom left. Their z is the distance in
// front of the camera.
public partial class Camera
{
    /// <summary>Its viewport in the pixels of the screen, or of its target.</summary>
    public Rect PixelRect => ViewportIn(Target?.Size ?? Screen.Size);

    public float Aspect => PixelRect.Width / PixelRect.Height;

    /// <summary>The width and height of what it sees, in world units; with perspective, as far off as z = 0 is.</summary>
    public Vector2 ViewSize => ViewSizeAt(Math.Abs(Owner.Position.Z));

    /// <summary>The part of the world's plane that it sees, as long as it is not turned.</summary>
    public Rect WorldRect => Rect.Around(Owner.Position.XY, ViewSize);

    /// <summary>Its object's scale does not count: <see cref="Size"/> alone says how much it sees.</summary>
    private Matrix4x4 WorldToView =>
        Matrix4x4.CreateTranslation(-Owner.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Owner.Rotation));

    public Vector3 WorldToViewport(Vector3 point)
    {
        var seen = Vector3.Transform(point, WorldToView);
        return new(seen.XY / ViewSizeAt(seen.Z) + new Vector2(0.5f), seen.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point) => Owner.Position + FromEye(point);

    public Vector3 ViewportToScreen(Vector3 point) => new(PixelRect.At(point.XY), point.Z);

    public Vector3 ScreenToViewport(Vector3 point) => new((point.XY - PixelRect.Min) / PixelRect.Size, point.Z);

    public Vector3 WorldToScreen(Vector3 point) => ViewportToScreen(WorldToViewport(point));

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(ScreenToViewport(point));

    /// <summary>The point of the world's plane under a point of the screen.</summary>
    public Vector2 ScreenToWorld(Vector2 point)
    {
        if (!HasPerspective)
            return ScreenToWorld(new Vector3(point, 0)).XY;
        var ray = ScreenRay(point);
        ray.Meets(Vector3.Zero, Vector3.UnitZ, out var distance);
        return ray.At(distance).XY;
    }

    /// <summary>The line of sight through a point of the viewport. It starts <see cref="Near"/> in front of the camera.</summary>
    public Ray ViewportRay(Vector2 point) =>
        new(ViewportToWorld(point.WithZ(Near)), HasPerspective ? FromEye(point.WithZ(1)) : Owner.Forward);

    /// <summary>The line of sight through a point of the screen.</summary>
    public Ray ScreenRay(Vector2 point) => ViewportRay(ScreenToViewport(point.WithZ(0)).XY);

    private Vector3 FromEye(Vector3 viewportPoint) => Vector3.Transform(
        new Vector3((viewportPoint.XY - new Vector2(0.5f)) * ViewSizeAt(viewportPoint.Z), viewportPoint.Z), Owner.Rotation);

    private Vector2 ViewSizeAt(float distance) => new Vector2(Aspect, 1) * (2 * HalfHeightAt(distance));

    private float HalfHeightAt(float distance) =>
        FieldOfView is { } degrees ? distance * MathF.Tan(float.DegreesToRadians(degrees) / 2) : Size;

    private Rect ViewportIn(Vector2 size) => Rect.Between(Viewport.Min * size, Viewport.Max * size);
}
