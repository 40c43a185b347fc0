using System.Xml.Linq;

namespace Bixie.Engine;

/// <summary>An SVG file as the pieces of a rig.</summary>
internal sealed record RigSheet(Vector2 Origin, List<RigPiece> Pieces) : IAsset<RigSheet>
{
    public static RigSheet? Find(string path)
    {
        if (ContentFiles.Find(path, ".svg") is not { } file)
            return null;
        var root = XElement.Parse(file.ReadText());
        return new(Pivot(root), [.. root.Elements().Where(group => group.Name.LocalName == "g").Select(group => new RigPiece(
            (string)group.Attribute("id")!, (string?)group.Attribute("data-slot"), (string?)group.Attribute("data-name"),
            (string?)group.Attribute("data-skin"), (string?)group.Attribute("display") != "none", Pivot(group)))]);

        Vector2 Pivot(XElement tag) => ContentNode.Parse($"[{(string?)tag.Attribute("data-pivot") ?? "0,0"}]", path).As<Vector2>();
    }
}
