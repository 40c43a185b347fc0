namespace Bixie.Engine;

/// <summary>Pins its object to a side of the screen, whatever the screen's shape.</summary>
public sealed class Anchor : Component
{
    [Authored(Main = true)]
    public Side Side { get; set => Change(ref field, value); } = Side.Center;

    /// <summary>In screen pixels.</summary>
    [Authored]
    public Vector2 PixelOffset { get; set => Change(ref field, value); }

    /// <summary>The camera whose view is meant; when none is given, the topmost that sees this object.</summary>
    [Authored]
    public Camera? Camera { get; set => Change(ref field, value); }

    protected override void OnEnable() => Place();

    // By now the camera and the root exist, in whichever order the scene lists them.
    protected override void OnStart() => Place();

    protected override void OnMovedInTree() => Place();

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        Place();
    }

    private void Place()
    {
        if (!IsRunning || (Camera ?? TouchPicker.CameraOf(Owner)) is not { } camera)
            return;
        var point = camera.PixelRect.At(Side.Fraction) + PixelOffset;
        Owner.Teleport(camera.ScreenToWorld(point).WithZ(Owner.Position.Z));
    }
}
