namespace Bixie.Engine;

/// <summary>Shows a sprite in the world, at 100 pixels a unit, with its pivot on the object.</summary>
public sealed class SpriteRenderer : Renderer, ITinted
{
    [Authored(Main = true)]
    public Sprite? Sprite { get; set; }

    [Authored]
    public Color Color { get; set; } = Color.White;

    [Authored]
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    [Authored]
    public bool FlipX { get; set; }

    [Authored]
    public bool FlipY { get; set; }

    /// <summary>
    /// In world units, where it is not the sprite's own. A sprite with borders is sliced to it, any other stretched.
    /// </summary>
    [Authored]
    public Vector2? Size { get; set; }

    /// <summary>Repeats the sprite over <see cref="Size"/> in place of stretching it.</summary>
    [Authored]
    public bool Tiled { get; set; }

    public override Rect? LocalBounds => Rect.Between(Area.Min, Area.Max);

    /// <summary>Where the frame goes; a flipped side is negative.</summary>
    private Rect Area
    {
        get
        {
            if (Sprite is null)
                return default;
            var size = (Size ?? Sprite.Size / Sprite.PixelsPerUnit) * new Vector2(FlipX ? -1 : 1, FlipY ? -1 : 1);
            var corner = -Sprite.Pivot * size;
            return new(corner.X, corner.Y, size.X, size.Y);
        }
    }

    protected override void Draw(Painter painter)
    {
        if (Sprite is null)
            return;
        if (Size is null)
            painter.DrawSprite(Sprite, Area, Color);
        else if (Tiled)
            painter.DrawTiled(Sprite, LocalBounds!.Value, Color, 1 / Sprite.PixelsPerUnit);
        else
            painter.DrawSliced(Sprite, Area, Color, 1 / Sprite.PixelsPerUnit);
    }
}
