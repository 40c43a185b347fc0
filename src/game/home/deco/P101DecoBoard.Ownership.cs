namespace Bixie.Game.Home;

// Which looks of the house and its decorations the player may choose, and has chosen.
public sealed partial class P101DecoBoard
{
    /// <summary>The house's looks come with its level; the others are bought.</summary>
    public static bool IsUnlockDeco(string decoType, int no) => decoType == Deco.House
        ? GameManager.Instance.GetHouseLevel() >= no
        : Preferences.GetInt(DecoUnlockKey(decoType, no)) == 1;

    public static void UnlockDeco(string decoType, int no) => Preferences.SetInt(DecoUnlockKey(decoType, no), 1);

    public static int GetCurrentChooseDeco(string decoName) => Preferences.GetInt(DecoChoiceKey(decoName), 1);

    public static void SetCurrentChooseDeco(string decoName, int chooseNo) =>
        Preferences.SetInt(DecoChoiceKey(decoName), chooseNo);

    private static string DecoChoiceKey(string decoType) => $"ChooseDecoNo{decoType}";

    private static string DecoUnlockKey(string decoType, int no) => $"isUnlockDeco{decoType}{no}";
}
