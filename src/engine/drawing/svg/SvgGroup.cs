namespace Bixie.Engine;

/// <summary>
/// A top-level group of an <see cref="SvgSheet"/>. Its coordinates are the file's own: pixels, with y running down.
/// </summary>
public sealed class SvgGroup
{
    private readonly SvgElement group;

    internal SvgGroup(SvgElement group)
    {
        this.group = group;
        Sprite = Sprite.FromSvg(Id, group.Document, group, SvgTransform.Read(group));
    }

    public string Id => group["id"]!;

    /// <summary>Whether it has <c>display="none"</c>. Its sprite draws all the same.</summary>
    public bool IsHidden => group["display"] == "none";

    /// <summary>The group alone, with its pivot at <see cref="Pivot"/>.</summary>
    public Sprite Sprite { get; }

    /// <summary>Its <c>data-pivot</c>, else the file's, else the centre of its frame.</summary>
    public Vector2 Pivot => new(Sprite.Origin.X, Sprite.Origin.Y);

    /// <summary>Where the sprite's frame lies in the file.</summary>
    public Rect Frame => new(Sprite.Frame.Left, Sprite.Frame.Top, Sprite.Frame.Width, Sprite.Frame.Height);

    /// <summary>A <c>data-</c> attribute: "slot" reads <c>data-slot</c>.</summary>
    public string? Data(string name) => group["data-" + name];

    /// <summary>An error that names the group's file and line.</summary>
    public ContentException Mistake(string cause) => group.Error(cause);
}
