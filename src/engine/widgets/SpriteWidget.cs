namespace Bixie.Engine;

/// <summary>A widget that shows a sprite: stretched, sliced if it has borders, tiled, or filled to a share.</summary>
public sealed class SpriteWidget : Widget
{
    private Atlas? atlas;

    /// <summary>
    /// Where <see cref="SpriteName"/> looks. It follows the sprite; setting it takes the namesake there, if it has one.
    /// </summary>
    [Authored]
    public Atlas? Atlas
    {
        get => atlas;
        set
        {
            Sprite = value?.FindSprite(SpriteName) ?? Sprite;
            atlas = value;
        }
    }

    [Authored(Main = true)]
    public Sprite? Sprite
    {
        get;
        set
        {
            atlas = value?.Atlas ?? atlas;
            Reshape(ref field, value);
        }
    }

    /// <summary>Setting it shows another sprite of the atlas; the empty name shows none.</summary>
    public string SpriteName
    {
        get => Sprite?.Name ?? "";
        set => Sprite =
            value == "" ? null : (atlas ?? throw new ContentException($"{this} has no atlas to find '{value}' in"))[value];
    }

    /// <summary>Makes it a gauge that grows this way.</summary>
    [Authored]
    public FillDirection? Fill { get; set; }

    [Authored]
    public float FillAmount { get; set => field = Maths.Clamp01(value); } = 1;

    [Authored]
    public bool Tiled { get; set; }

    private protected override Vector2 NaturalSize => Sprite?.Size ?? Vector2.Zero;

    private protected override Vector2 NaturalPivot => Sprite?.Pivot ?? base.NaturalPivot;

    /// <summary>How opaque the sprite is at a point in the world; 0 outside the widget.</summary>
    public float AlphaAt(Vector3 worldPoint) => Sprite?.AlphaAt((Owner.ToLocal(worldPoint).XY - LocalRect.Min) / Size) ?? 0;

    protected override void Draw(Painter painter)
    {
        if (Sprite is null)
            return;
        if (Fill is { } direction)
            DrawFilled(painter, Sprite, direction);
        else if (Tiled)
            painter.DrawTiled(Sprite, LocalRect, Paint);
        else
            painter.DrawSliced(Sprite, LocalRect, Paint);
    }

    private void DrawFilled(Painter painter, Sprite sprite, FillDirection direction)
    {
        var rect = LocalRect;
        if (sprite.Borders.IsEmpty || direction != FillDirection.Right)
        {
            painter.DrawFilled(sprite, rect, direction, FillAmount, Paint);
            return;
        }

        painter.PushClip(rect with { Width = rect.Width * FillAmount });
        painter.DrawSliced(sprite, rect, Paint);
    }
}
