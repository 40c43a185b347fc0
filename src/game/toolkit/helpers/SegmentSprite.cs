namespace Bixie.Game.Toolkit;

/// <summary>Stretches an upright sprite into a line. Its width stays as it is drawn.</summary>
public static class SegmentSprite
{
    /// <summary>
    /// Lays it between two points of the world. It is turned by no more than a quarter either way, so a level line lies at
    /// -90 or +90 degrees and an upright one at 0, whichever end it is drawn from. When the points coincide, nothing of it
    /// is left to see.
    /// </summary>
    public static void Stretch(SpriteRenderer line, Vector3 from, Vector3 to)
    {
        var owner = line.Owner;
        var (a, b) = owner.Parent is { } parent ? (parent.ToLocal(from), parent.ToLocal(to)) : (from, to);
        var along = (b - a).XY;
        owner.LocalPosition = (a + b) / 2;
        owner.LocalScale = new(1, Vector3.Distance(a, b) / line.Sprite!.Bounds.Height, 1);
        owner.Angle = (MathF.Abs(along.Angle) - 90) * (along.Y >= 0 ? 1 : -1);
    }
}
