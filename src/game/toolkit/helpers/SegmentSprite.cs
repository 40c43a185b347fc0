namespace Bixie.Game.Toolkit;

/// <summary>Stretches an upright sprite into a line. Its width stays as it is drawn.</summary>
public static class SegmentSprite
{
    /// <summary>Lays it between two points of the world. When they coincide, nothing of it is left to see.</summary>
    public static void Stretch(SpriteRenderer line, Vector3 from, Vector3 to)
    {
        var owner = line.Owner;
        var (a, b) = owner.Parent is { } parent ? (parent.ToLocal(from), parent.ToLocal(to)) : (from, to);
        owner.LocalPosition = (a + b) / 2;
        owner.LocalScale = new(1, Vector3.Distance(a, b) / line.Sprite!.Bounds.Height, 1);
        owner.Angle = (b - a).XY.Angle - 90;
    }
}
