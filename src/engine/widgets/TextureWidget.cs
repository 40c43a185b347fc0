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

    private protected override Vector2 NaturalSize => sprite?.Size ?? Vector2.Zero;

    protected override void Draw(Painter painter)
    {
        if (sprite is not null)
            painter.DrawSprite(sprite, LocalRect, Paint);
    }
}
