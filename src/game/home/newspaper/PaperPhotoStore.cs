namespace Bixie.Game.Home;

/// <summary>
/// The newspaper's photo files. Numbers 1 to 5 are the pool; each of the fifteen slots has a small photo from 6 on, and its
/// full-size original from 26 on.
/// </summary>
public static class PaperPhotoStore
{
    public const int Layouts = 3;
    public const int SlotsPerLayout = 5;

    private const int FirstSlotPhoto = 6;
    private const int FirstOriginal = 26;
    private const int WidestSlotPhoto = 300;

    /// <param name="slot">Counted through all layouts, from 0.</param>
    public static string SlotPhoto(int slot) => GameManager.PaperPhotoName(FirstSlotPhoto + slot);

    /// <inheritdoc cref="SlotPhoto"/>
    public static string Original(int slot) => GameManager.PaperPhotoName(FirstOriginal + slot);

    /// <summary>A photo of the pool, at the size it is pasted at. The viewer shows its original, from its file.</summary>
    public static Texture? PoolPhoto(string name) => BixieUtils.GetTextureFrom(name, WidestSlotPhoto);

    /// <summary>
    /// Moves a photo's files into a slot. What is new is written before anything old goes, so that wherever this is
    /// interrupted, the photo is still in one of its two places.
    /// </summary>
    /// <param name="picture">The photo as it is shown, from the pool or from a slot: no wider than a slot's.</param>
    /// <param name="name">The picture that it is shown from now.</param>
    /// <param name="original">Its full-size picture; for a photo of the pool, the same.</param>
    /// <returns>The slot's picture; null when it could not be written, and nothing has changed.</returns>
    public static Texture? Paste(Texture picture, string name, string original, int slot)
    {
        if (!BixieUtils.SaveTextureToPersistent(picture, SlotPhoto(slot)))
            return null;
        if (name == SlotPhoto(slot))
            return picture;

        // A photo that has lost its original must not take over that of the slot's last one.
        if (!BixieUtils.RenameTexturePersistent(original, Original(slot)))
            BixieUtils.RemoveTextureToPersistent(Original(slot));
        BixieUtils.RemoveTextureToPersistent(name);
        return picture;
    }
}
