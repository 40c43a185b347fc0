namespace Bixie.Engine;

/// <summary>One top-level group of a rig's picture, and what its attributes say. Points are the picture's, with y down.</summary>
internal sealed record RigPiece(string Id, string? Slot, string? Name, string? Skin, bool IsVisible, Vector2 Pivot)
{
    public Vector2 Middle => Pivot;
}
