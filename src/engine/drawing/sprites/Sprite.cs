using SkiaSharp;

namespace Bixie.Engine;

/// <summary>A picture with a frame and a pivot: an SVG file, a group of an atlas, or a part of a texture.</summary>
public sealed class Sprite : IAsset<Sprite>
{
    public const float PixelsPerUnit = 100;

    private readonly SKRect? part;
    private readonly SKPoint? origin;

    /// <summary>A sprite over a texture, which follows its changes. Pivot and part count from the bottom left.</summary>
    /// <param name="texture">The pixels.</param>
    /// <param name="pivot">As a fraction of the frame; the centre unless given.</param>
    /// <param name="part">In pixels; the whole texture unless given.</param>
    public Sprite(Texture texture, Vector2? pivot = null, Rect? part = null)
    {
        (Name, Texture, Artwork) = (texture.Name, texture, texture.Artwork);
        if (part is { } area)
            this.part = SKRect.Create(area.X, texture.Height - area.Max.Y, area.Width, area.Height);
        if (pivot is { } fraction)
            origin = PointAt(fraction);
    }

    private Sprite(string name, Artwork artwork, SKPoint? origin, Borders borders) =>
        (Name, Artwork, this.origin, Borders) = (name, artwork, origin, borders);

    /// <summary>The file's or the group's own name, without the folders.</summary>
    public string Name { get; }

    /// <summary>Null unless it is a group of one.</summary>
    public Atlas? Atlas { get; internal set; }

    /// <summary>Null unless it was made from one.</summary>
    public Texture? Texture { get; }

    /// <summary>Of the frame, in pixels.</summary>
    public Vector2 Size => new(Frame.Width, Frame.Height);

    /// <summary>The point that sits on the object's position, as a fraction of the frame from its bottom left.</summary>
    public Vector2 Pivot => -PixelBounds.Min / Size;

    /// <summary>The frame round the pivot, in pixels, with y up.</summary>
    public Rect PixelBounds => new(Frame.Left - Origin.X, Origin.Y - Frame.Bottom, Frame.Width, Frame.Height);

    /// <summary>The frame round the pivot, in world units.</summary>
    public Rect Bounds => Rect.Between(PixelBounds.Min / PixelsPerUnit, PixelBounds.Max / PixelsPerUnit);

    /// <summary>The margins that keep their size when it is drawn sliced.</summary>
    public Borders Borders { get; }

    internal Artwork Artwork { get; }

    internal SKRect Frame => part ?? Artwork.Frame;

    internal SKPoint Origin => origin ?? new(Frame.MidX, Frame.MidY);

    /// <summary>What to draw of the artwork: vector art has a soft edge that reaches a little beyond its frame.</summary>
    internal SKRect Extent => Texture is null ? SkiaGeometry.Everywhere : Frame;

    /// <summary>A picture file at this path, or else the group named by its last part in the atlas named by the rest.</summary>
    public static Sprite? Find(string path)
    {
        if (Content.Find<SvgDocument>(path) is { } picture)
            return FromSvg(picture.File.Name, picture, null, SKMatrix.Identity);
        var slash = path.LastIndexOf('/');
        return slash < 0 ? null : Content.Find<Atlas>(path[..slash])?.FindSprite(path[(slash + 1)..]);
    }

    /// <summary>How opaque it is at a fraction of its frame, counted from the bottom left; 0 outside.</summary>
    public float AlphaAt(Vector2 fraction) => new Rect(0, 0, 1, 1).Contains(fraction) ? Artwork.AlphaAt(PointAt(fraction)) : 0;

    /// <summary>
    /// Names the sprite of the same atlas that the game shows in place of the one named, such as the same words in the player's
    /// language, or the name itself. That one is prepared with it, so that it is ready before it is first shown.
    /// </summary>
    public static Func<string, string>? ShownInPlace { get; set; }

    public void Prepare()
    {
        Artwork.Prepare();
        if (ShownInPlace?.Invoke(Name) is { } other && other != Name && Atlas?.FindSprite(other) is { } stand)
            stand.Artwork.Prepare();
    }

    /// <summary>
    /// Frees its pixels at the end of the frame, for art that has been taken out of a scene that goes on: left alone, they
    /// would stay until the scene's memory runs short. It still draws if it is shown again, though slowly the first time.
    /// </summary>
    public void LetGoOfPixels() => Artwork.LetGoOfPixels();

    /// <summary>
    /// Prepares it as a <see cref="Job{T}"/>, for art that is about to be shown in a scene that has been running for a while:
    /// the frames go on meanwhile. The wait ends when it is ready, or when a mistake in the art has been logged.
    /// </summary>
    public Wait PrepareSoon() => Job.Start(Prepare, this);

    /// <summary>Its pixels at its own size, or at a multiple of that.</summary>
    public Texture ToTexture(float scale = 1)
    {
        var size = Vector2.Max(Vector2.One, Vector2.Round(Size * scale));
        var texture = new RenderTexture((int)size.X, (int)size.Y) { Name = Name };
        texture.Paint(painter => painter.DrawSprite(this, new Rect(0, 0, size.X, size.Y), Color.White));
        return texture;
    }

    public override string ToString() => Name;

    internal static Sprite FromSvg(string name, SvgDocument document, SvgElement? group, SKMatrix placement)
    {
        var pivot = group?.Point("data-pivot") ?? document.Header.Point("data-pivot");
        var borders = (group ?? document.Header).Numbers("data-slice", 4) is [var left, var top, var right, var bottom]
            ? new Borders(left, top, right, bottom)
            : default;
        return new(name, new SvgArtwork(document, group, placement), pivot, borders);
    }

    internal SKPoint PointAt(Vector2 fraction) =>
        new(Frame.Left + fraction.X * Frame.Width, Frame.Bottom - fraction.Y * Frame.Height);
}
