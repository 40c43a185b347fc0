namespace Bixie.Game.Home;

// Which looks of the house and its decorations the player may choose.
public sealed partial class P101DecoBoard
{
    /// <summary>The house's looks come with its level; the others are bought.</summary>
    public static bool IsUnlockDeco(string decoType, int no) => decoType == "house"
        ? GameManager.Instance.GetHouseLevel() >= no
        : Preferences.GetInt(DecoUnlockKey(decoType, no)) == 1;

    public static void UnlockDeco(string decoType, int no) => Preferences.SetInt(DecoUnlockKey(decoType, no), 1);

    private static string DecoUnlockKey(string decoType, int no) => $"isUnlockDeco{decoType}{no}";
}
