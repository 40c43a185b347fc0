using SkiaSharp;

namespace Bixie.Engine;

/// <summary>Between the engine's geometry and Skia's.</summary>
internal static class SkiaGeometry
{
    public static readonly SKRect Everywhere = new(-1e9f, -1e9f, 1e9f, 1e9f);

    public static SKColor ToSkia(this Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static SKRect ToSkia(this Rect area) => new SKRect(area.X, area.Y, area.Max.X, area.Max.Y).Standardized;

    /// <summary>What is left of a transformation when it is seen straight along z.</summary>
    public static Matrix3x2 Flattened(this in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    /// <summary>The flat transformation that matches a perspective at the origin; nothing, if that is behind the eye.</summary>
    public static Matrix3x2 FlattenedAtOrigin(this in Matrix4x4 m)
    {
        if (m.M44 <= 0)
            return default;
        var (x, y) = (m.M41 / m.M44, m.M42 / m.M44);
        return new Matrix3x2(m.M11 - x * m.M14, m.M12 - y * m.M14, m.M21 - x * m.M24, m.M22 - y * m.M24, m.M41, m.M42)
            * (1 / m.M44);
    }

    public static SKMatrix ToSkia(this in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    public static SKPoint ToSkia(this Vector2 point) => new(point.X, point.Y);

    public static bool IsUpright(this in Matrix3x2 m) =>
        Math.Abs(m.M12) + Math.Abs(m.M21) < 1e-5f * (Math.Abs(m.M11) + Math.Abs(m.M22));

    /// <summary>How much it enlarges along the axis that it enlarges most.</summary>
    public static float LargestScale(this in Matrix3x2 m) =>
        MathF.Sqrt(Math.Max(m.M11 * m.M11 + m.M12 * m.M12, m.M21 * m.M21 + m.M22 * m.M22));

    /// <summary>The upright bounds of a transformed rectangle.</summary>
    public static SKRect BoundsOf(this in Matrix3x2 m, SKRect area)
    {
        var centre = Vector2.Transform(new Vector2(area.MidX, area.MidY), m);
        var half = (Vector2.Abs(m.X * area.Width) + Vector2.Abs(m.Y * area.Height)) / 2;
        return new SKRect(centre.X - half.X, centre.Y - half.Y, centre.X + half.X, centre.Y + half.Y);
    }

    /// <summary>Lays a rectangle of artwork, whose y runs down, over an area whose y runs up.</summary>
    public static Matrix3x2 Mapping(SKRect from, Rect to)
    {
        var (x, y) = (to.Width / from.Width, -to.Height / from.Height);
        return new Matrix3x2(x, 0, 0, y, to.X - from.Left * x, to.Y - from.Bottom * y);
    }

    private static byte ToByte(float channel) => (byte)(Maths.Clamp01(channel) * byte.MaxValue + 0.5f);
}
