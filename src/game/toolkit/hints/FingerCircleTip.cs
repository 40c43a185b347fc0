namespace Bixie.Game.Toolkit;

/// <summary>A finger that circles a world position, starting to the right of it.</summary>
public sealed class FingerCircleTip : FingerTip
{
    public Vector3 centerPos;
    public float radius;

    /// <summary>Radians a second, anticlockwise.</summary>
    public float angleSpeed;

    protected override Vector3 Start => centerPos + Vector3.UnitX * radius;

    protected override Tween Gesture() =>
        Tween.Between(0, float.RadiansToDegrees(angleSpeed) * duration, duration, PlaceAt).Linear();

    private void PlaceAt(float degrees) =>
        Owner.Position = (centerPos.XY + Maths.Direction(degrees) * radius).WithZ(Owner.Position.Z);
}
