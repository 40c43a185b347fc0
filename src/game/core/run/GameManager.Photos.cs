namespace Bixie.Game.Core;

// The photos kept for the newspaper: a ring of five, in which the sixth takes the place of the first.
public sealed partial class GameManager
{
    public const int PaperPhotoSlots = 5;

    private const string NextSlotKey = "nextPaperTextureSlotNo";

    /// <summary>The last photo of a page, without the watermark.</summary>
    public Texture? lastSnapShotNoWatermark { get; set; }

    /// <summary>The name of a slot's picture; slots count from 1.</summary>
    public static string PaperPhotoName(int slot) => $"PaperTexture{slot}";

    /// <returns>Whether the photo is in the pool now.</returns>
    public bool SaveTextureToPaper()
    {
        var slot = Preferences.GetInt(NextSlotKey, 1);
        if (!BixieUtils.SaveTextureToPersistent(lastSnapShotNoWatermark, PaperPhotoName(slot)))
            return false;
        Preferences.SetInt(NextSlotKey, Following(slot, last: PaperPhotoSlots));
        return true;
    }

    /// <summary>The photos that there are, in the order of their slots.</summary>
    public List<Texture> LoadPaperTexture() =>
        [.. Enumerable.Range(1, PaperPhotoSlots).Select(PaperPhotoName).Select(name => BixieUtils.GetTextureFrom(name)).OfType<Texture>()];
}
