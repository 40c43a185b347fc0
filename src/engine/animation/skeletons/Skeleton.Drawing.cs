namespace Bixie.Engine;

public sealed partial class Skeleton : Component, ITinted
{
    [Authored]
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }
}
