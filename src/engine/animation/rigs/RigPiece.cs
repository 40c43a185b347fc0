namespace Bixie.Engine;

/// <summary>One top-level group of a rig's picture, and what its attributes say. Points are the picture's, with y down.</summary>
internal sealed class RigPiece(SvgElement group)
{
    /// <summary>Unlike an atlas's, the groups share one space, so their own transforms count.</summary>
    public Sprite Sprite { get; } = Sprite.FromSvg(group["id"]!, group.Document, group, SvgTransform.Read(group));

    public string Id => Sprite.Name;

    public string? Slot => group["data-slot"];

    public string? Name => group["data-name"];

    public string? Skin => group["data-skin"];

    public bool IsVisible => group["display"] != "none";

    public Vector2 Pivot => new(Sprite.Origin.X, Sprite.Origin.Y);

    public Vector2 Middle => Sprite.Size == Vector2.Zero ? Pivot : new(Sprite.Frame.MidX, Sprite.Frame.MidY);
}
