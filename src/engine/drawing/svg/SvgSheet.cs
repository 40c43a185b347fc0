namespace Bixie.Engine;

/// <summary>An SVG file whose top-level groups share one coordinate space, as the parts of a rig do.</summary>
public sealed class SvgSheet : IAsset<SvgSheet>
{
    private SvgSheet(SvgDocument document)
    {
        var box = document.ViewBox;
        ViewBox = new(box.Left, box.Top, box.Width, box.Height);
        Groups = [.. document.Groups.Select(group => new SvgGroup(group))];
    }

    /// <summary>In the file's own coordinates: y runs down.</summary>
    public Rect ViewBox { get; }

    /// <summary>The top-level groups that have an id, in drawing order.</summary>
    public IReadOnlyList<SvgGroup> Groups { get; }

    public static SvgSheet? Find(string path) => Content.Find<SvgDocument>(path) is { } document ? new(document) : null;

    /// <summary>Prepares the groups that are shown; the alternatives are small, and can wait until they are asked for.</summary>
    public void Prepare() => Parallel.ForEach(Groups.Where(group => !group.IsHidden), group => group.Sprite.Prepare());
}
