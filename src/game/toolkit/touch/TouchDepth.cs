namespace Bixie.Game.Toolkit;

internal static class TouchDepth
{
    /// <summary>The point under a finger on the plane that faces the camera and passes through an object.</summary>
    public static Vector3 WorldPositionAt(this Pointer pointer, SceneObject touched)
    {
        var eye = pointer.Camera.Owner;
        var depth = Vector3.Dot(eye.Forward, touched.Position - eye.Position);
        return pointer.Camera.ScreenToWorld(pointer.Position.WithZ(depth));
    }
}
