namespace Bixie.Engine;

/// <summary>A widget that shows a texture, such as a photo.</summary>
public sealed class TextureWidget : Widget
{
    private Sprite? sprite;

    [Authored]
    public Texture? Texture
    {
        get => sprite?.Texture;
        set => Reshape(ref sprite, value is null ? null : new Sprite(value));
    }

    /// <summary>The part of the texture that it shows, in fractions. Beyond 0 and 1 the texture repeats.</summary>
    [Authored]
    public Rect TextureRect { get; set; } = new(0, 0, 1, 1);

    private protected override Vector2 NaturalSize => sprite?.Size ?? Vector2.Zero;

    protected override void Draw(Painter painter)
    {
        if (Texture is { } texture)
            painter.DrawTexture(texture, LocalRect, TextureRect, Paint);
    }
}
