namespace Bixie.Engine;

// Screen points are pixels and viewport points fractions, both from the bottom left. Their z is the distance in
// front of the camera.
public partial class Camera
{
    /// <summary>Its viewport in the pixels of the screen, or of its target.</summary>
    public Rect PixelRect => ViewportIn(Target?.Size ?? Screen.Size);

    public float Aspect => PixelRect.Width / PixelRect.Height;

    /// <summary>The width and height of what it sees, in world units.</summary>
    public Vector2 ViewSize => new Vector2(Aspect, 1) * (2 * Size);

    /// <summary>The part of the world's plane that it sees, as long as it is not turned.</summary>
    public Rect WorldRect => Rect.Around(Owner.Position.XY, ViewSize);

    /// <summary>Its object's scale does not count: <see cref="Size"/> alone says how much it sees.</summary>
    private Matrix4x4 WorldToView =>
        Matrix4x4.CreateTranslation(-Owner.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Owner.Rotation));

    public Vector3 WorldToViewport(Vector3 point)
    {
        var seen = Vector3.Transform(point, WorldToView);
        return new(seen.XY / ViewSize + new Vector2(0.5f), seen.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point) =>
        Owner.Position + Vector3.Transform(new Vector3((point.XY - new Vector2(0.5f)) * ViewSize, point.Z), Owner.Rotation);

    public Vector3 ViewportToScreen(Vector3 point) => new(PixelRect.At(point.XY), point.Z);

    public Vector3 ScreenToViewport(Vector3 point) => new((point.XY - PixelRect.Min) / PixelRect.Size, point.Z);

    public Vector3 WorldToScreen(Vector3 point) => ViewportToScreen(WorldToViewport(point));

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(ScreenToViewport(point));

    /// <summary>The point of the world's plane under a point of the screen.</summary>
    public Vector2 ScreenToWorld(Vector2 point) => ScreenToWorld(new Vector3(point, 0)).XY;

    private Rect ViewportIn(Vector2 size) => Rect.Between(Viewport.Min * size, Viewport.Max * size);
}
