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

    public void SaveTextureToPaper()
    {
        var slot = Preferences.GetInt(NextSlotKey, 1);
        if (BixieUtils.SaveTextureToPersistent(lastSnapShotNoWatermark, PaperPhotoName(slot)))
            Preferences.SetInt(NextSlotKey, Following(slot, last: PaperPhotoSlots));
    }

    /// <summary>The photos that there are, in the order of their slots.</summary>
    public List<Texture> LoadPaperTexture() =>
        [.. Enumerable.Range(1, PaperPhotoSlots).Select(PaperPhotoName).Select(name => BixieUtils.GetTextureFrom(name)).OfType<Texture>()];
}
