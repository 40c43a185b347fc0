namespace Bixie.Engine;

/// <summary>
/// An SVG file as the pieces of a rig, shared by all rigs that use it. A piece is rasterised only once it is drawn.
/// </summary>
internal sealed record RigSheet(Vector2 Origin, List<RigPiece> Pieces) : IAsset<RigSheet>
{
    public static RigSheet? Find(string path)
    {
        if (Content.Find<SvgDocument>(path) is not { } document)
            return null;
        var origin = document.Header.Point("data-pivot") ?? new(document.ViewBox.MidX, document.ViewBox.MidY);
        return new(new(origin.X, origin.Y), [.. document.Groups.Select(group => new RigPiece(group))]);
    }
}
