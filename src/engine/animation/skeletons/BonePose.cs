namespace Bixie.Engine;

/// <summary>How far a bone is from its drawing: art pixels, degrees and factors.</summary>
internal struct BonePose
{
    public Vector2 Offset;
    public float Rotation;
    public Vector2 Scale;
    public float Squash;
    public float Bend;
    public float Flutter;

    public static BonePose Rest => new() { Scale = Vector2.One, Squash = 1, Flutter = 1 };

    public static BonePose Blend(in BonePose from, in BonePose to, float share) => new()
    {
        Offset = Vector2.Lerp(from.Offset, to.Offset, share),
        // The short way round, so that a somersault does not unwind.
        Rotation = to.Rotation + MathF.IEEERemainder(from.Rotation - to.Rotation, 360) * (1 - share),
        Scale = Vector2.Lerp(from.Scale, to.Scale, share),
        Squash = float.Lerp(from.Squash, to.Squash, share),
        Bend = float.Lerp(from.Bend, to.Bend, share),
        Flutter = float.Lerp(from.Flutter, to.Flutter, share),
    };

    /// <summary>Sets a property, or with <paramref name="adds"/> lays the value on top of what is there.</summary>
    public void Apply(RigProperty property, Vector4 value, bool adds)
    {
        var pair = new Vector2(value.X, value.Y);
        switch (property)
        {
            case RigProperty.At: Offset = adds ? Offset + pair : pair; break;
            case RigProperty.X: Offset.X = adds ? Offset.X + value.X : value.X; break;
            case RigProperty.Y: Offset.Y = adds ? Offset.Y + value.X : value.X; break;
            case RigProperty.Rotation: Rotation = adds ? Rotation + value.X : value.X; break;
            case RigProperty.Bend: Bend = adds ? Bend + value.X : value.X; break;
            case RigProperty.Scale: Scale = adds ? Scale * pair : pair; break;
            case RigProperty.ScaleX: Scale.X = adds ? Scale.X * value.X : value.X; break;
            case RigProperty.ScaleY: Scale.Y = adds ? Scale.Y * value.X : value.X; break;
            case RigProperty.Squash: Squash = adds ? Squash * value.X : value.X; break;
            case RigProperty.Flutter: Flutter = adds ? Flutter * value.X : value.X; break;
        }
    }
}
