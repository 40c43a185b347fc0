namespace Bixie.Game.Core;

// Pictures as PNG files: by their whole path, or by a name in the data folder. One that cannot be decoded counts as missing.
public static partial class BixieUtils
{
    /// <returns>False when there is no texture or it could not be written; the old file is then as it was.</returns>
    public static bool SaveTexture(Texture? texture, string path) =>
        texture is not null && AtomicFile.Write(path, texture.EncodePng());

    public static bool SaveTextureToPersistent(Texture? texture, string name) => SaveTexture(texture, PicturePath(name));

    /// <param name="widest">A picture wider than that is read shrunk: see <see cref="Texture.Load"/>.</param>
    public static Texture? GetTexture(string path, int widest = int.MaxValue) => Texture.Load(path, widest);

    /// <summary>A picture of the data folder's. One that is there but cannot be decoded is set aside.</summary>
    /// <inheritdoc cref="GetTexture"/>
    public static Texture? GetTextureFrom(string name, int widest = int.MaxValue)
    {
        var path = PicturePath(name);
        var picture = GetTexture(path, widest);
        if (picture is null && File.Exists(path))
            AtomicFile.SetAside(path, "is no picture that can be shown");
        return picture;
    }

    /// <summary>A sprite over the whole picture, with its pivot in the middle.</summary>
    public static Sprite? GetSprite(string name) => GetTextureFrom(name)?.Sprite;

    /// <summary>
    /// A sprite for a frame that many units wide, read no wider than the frame is drawn on this screen rather than at the
    /// size the picture was saved at.
    /// </summary>
    public static Sprite? GetSpriteFor(string name, float frameWidth) =>
        GetTextureFrom(name, (int)MathF.Round(frameWidth * Sprite.PixelsPerUnit * Screen.DesignScale))?.Sprite;

    public static bool RemoveTexture(string path) => File.Exists(path) && AtomicFile.Delete(path);

    public static bool RemoveTextureToPersistent(string name) => RemoveTexture(PicturePath(name));

    /// <summary>Replaces whatever has the new name, in one step.</summary>
    public static bool RenameTexture(string from, string to) => File.Exists(from) && AtomicFile.Move(from, to);

    /// <inheritdoc cref="RenameTexture"/>
    public static bool RenameTexturePersistent(string fromName, string toName) =>
        RenameTexture(PicturePath(fromName), PicturePath(toName));

    private static string PicturePath(string name) => InDataFolder($"{name}.png");
}
