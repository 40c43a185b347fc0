namespace Bixie.Engine;

/// <summary>What a curve's values are. It decides how they are written, and whether they add to a base or multiply it.</summary>
internal enum ValueKind
{
    Number,
    Vector,
    Factor,
    Factors,
    Color,
}

internal static class ValueKinds
{
    extension(ValueKind kind)
    {
        public bool Multiplies => kind >= ValueKind.Factor;

        public Vector4 Read(ContentNode node) => kind switch
        {
            ValueKind.Color => Pack(node.As<Color>()),
            ValueKind.Number or ValueKind.Factor => new(node.Number),
            _ => node.IsText ? new(node.Number) : new([.. node.Numbers(2, 4), 0, 0]),
        };
    }

    public static Vector4 Pack(Color color) => new(color.R, color.G, color.B, color.A);

    public static Color ToColor(Vector4 value)
    {
        value = Vector4.Clamp(value, Vector4.Zero, Vector4.One);
        return new(value.X, value.Y, value.Z, value.W);
    }
}
