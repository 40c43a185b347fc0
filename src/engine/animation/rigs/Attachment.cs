namespace Bixie.Engine;

/// <summary>A picture that a slot can show, and where in the rig it lies.</summary>
public sealed class Attachment
{
    private readonly Sprite sprite;
    private readonly Vector2 pivot;
    private Rect? area;

    internal Attachment(string name, Sprite sprite, Vector2 pivot) => (Name, this.sprite, this.pivot) = (name, sprite, pivot);

    public string Name { get; }

    public Sprite Sprite => Material?.Texture?.Sprite ?? sprite;

    /// <summary>Its own material, if any, whose texture is shown in place of the rig's picture.</summary>
    public Material? Material { get; private init; }

    /// <summary>What the picture is stretched over in the setup pose, in art pixels from the rig's origin.</summary>
    public Rect Area => area ??= Rect.Around(pivot + sprite.PixelBounds.Center, sprite.Size);

    internal bool IsBlank => Area.Width <= 0 || Area.Height <= 0;

    /// <summary>A copy over the same area that shows whatever texture the material has.</summary>
    public Attachment With(Material material) => new(Name, sprite, pivot) { Material = material, area = area };

    /// <summary>A copy that shows another sprite, at that sprite's own size, round the same middle.</summary>
    public Attachment With(Sprite other) => Showing(other, Rect.Around(IsBlank ? pivot : Area.Center, other.Size));

    internal Attachment Showing(Sprite other, Rect over) => new(Name, other, pivot) { area = over };
}
