namespace Bixie.Engine;

public sealed partial class RigSkin
{
    private const float ShrinkStep = 0.9f;
    private const float SmallestScale = 0.01f;

    /// <summary>
    /// A copy whose pictures all lie in one new texture. If they do not fit at their own size, all are made smaller.
    /// </summary>
    /// <param name="spacing">Pixels left empty round each picture.</param>
    public RigSkin Repack(string newName, int largestSide, int spacing, out Texture atlas)
    {
        var drawn = attachments.Where(entry => !entry.Value.IsBlank).OrderByDescending(entry => entry.Value.Area.Height).ToList();
        List<Rect>? places = null;
        for (var scale = 1f; places is null; scale *= ShrinkStep)
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(scale, SmallestScale, nameof(largestSide));
            places = Shelve(drawn.Select(entry => entry.Value.Area.Size * scale), largestSide, spacing);
        }

        var size = places.Aggregate(Vector2.One, (most, place) => Vector2.Max(most, place.Max + new Vector2(spacing)));
        var texture = new RenderTexture((int)size.X, (int)size.Y) { Name = newName };
        var packed = new RigSkin(newName);
        packed.Add(this);
        texture.Paint(painter =>
        {
            foreach (var ((key, attachment), place) in drawn.Zip(places))
            {
                painter.DrawSprite(attachment.Sprite, place, Color.White);
                packed.Add(key.Slot, attachment.Showing(new(texture, part: place), attachment.Area));
            }
        });
        atlas = texture;
        return packed;
    }

    /// <summary>Lays boxes side by side in rows; null when they overflow the square.</summary>
    private static List<Rect>? Shelve(IEnumerable<Vector2> sizes, int side, int spacing)
    {
        List<Rect> places = [];
        var (x, y, rowTop) = ((float)spacing, (float)spacing, 0f);
        foreach (var size in sizes)
        {
            var (width, height) = (MathF.Ceiling(size.X), MathF.Ceiling(size.Y));
            if (x + width + spacing > side)
                (x, y) = (spacing, rowTop + spacing);
            if (Math.Max(x + width, y + height) + spacing > side)
                return null;
            places.Add(new(x, y, width, height));
            (x, rowTop) = (x + width + spacing, Math.Max(rowTop, y + height));
        }

        return places;
    }
}
