namespace TOVAM;

public static partial class Extensions
{
    /// <summary>
    /// A new texture holding a block of an atlas's; beyond the atlas its edge repeats. Null when the block is empty.
    /// </summary>
    public static Texture? CreateTextureFromAtlas(this Texture mainTexture, Rect rect, int fullWidth, int fullHeight)
    {
        var (left, bottom) = (Math.Clamp((int)rect.X, 0, fullWidth), Math.Clamp((int)rect.Y, 0, fullHeight));
        var (width, height) = (Math.Clamp((int)rect.Width, 0, fullWidth), Math.Clamp((int)rect.Height, 0, fullHeight));
        if (width == 0 || height == 0)
            return null;

        var block = new Texture(width, height);
        for (var y = 0; y < height; y++)
        {
            var row = Math.Min(bottom + y, fullHeight - 1);
            for (var x = 0; x < width; x++)
                block.SetPixel(x, y, mainTexture.GetPixel(Math.Min(left + x, fullWidth - 1), row));
        }

        return block;
    }

    /// <summary>The texture's shape, as large as fits, in the middle of a box. A side of 0 sets no limit.</summary>
    public static Rect BestFit(this Texture tex, float width, float height, float scale = 1, bool isRotate = false)
    {
        var aspect = isRotate ? (float)tex.Height / tex.Width : (float)tex.Width / tex.Height;
        var fitsHeight = width <= 0 || (height > 0 && width / height >= aspect);
        var size = scale * (fitsHeight ? new Vector2(height * aspect, height) : new Vector2(width, width / aspect));
        return Rect.Around(new Vector2(width, height) / 2, size);
    }

    /// <summary>As long as the list, with null for whatever is no texture.</summary>
    public static Texture?[] ToTextureArray(this IEnumerable<object?> list) => [.. list.Select(item => item as Texture)];

    public static void ChangeSkin(this Skeleton sg, string skinName)
    {
        sg.Skin = skinName;
        sg.ResetSlots();
    }
}
