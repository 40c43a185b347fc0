using System.Security.Cryptography;
using Bixie.Game.Home;

namespace Bixie.Workbench.Bots.General;

/// <summary>What a player would miss if the game forgot it, in one line that two runs of the game can compare.</summary>
public static class Belongings
{
    private static readonly string[] Outfit = ["cloth", "hat", "head", "item"];

    /// <summary>Hearts still on their way to the counter count as landed, since closing the game pays them.</summary>
    public static string Now
    {
        get
        {
            var game = GameManager.Instance;
            var hearts = Math.Min(GameManager.MostHearts, game.GetHeartNum() + OwedHearts.InFlight);
            var looks = Deco.ForSale.SelectMany(type => Enumerable.Range(1, Deco.MostLooks)
                .Where(look => P101DecoBoard.IsUnlockDeco(type, look)).Select(look => $"{type}{look}"));
            return $"{hearts} hearts, level {game.GetHouseLevel()} and "
                + $"{game.GetLevelUpNum() + OwedHearts.Won.Count} hearts towards the next, "
                + $"gift day {game.GetCurrentBonusDay()}{(game.IsGetBonusToday() ? " taken today" : "")}, "
                + $"owns {string.Join(' ', looks)}, "
                + $"shows {string.Join(' ', Deco.All.Select(P101DecoBoard.GetCurrentChooseDeco))}, "
                + $"wears {string.Join(' ', Outfit.Select(part => Preferences.GetInt(BixieModel.CostumeKey(part), -1)))}, "
                + $"pictures {string.Join(' ', Pictures(Folders.Data).Concat(Pictures(Folders.Album)))}";
        }
    }

    private static IEnumerable<string> Pictures(string folder) => Directory.Exists(folder)
        ? Directory.GetFiles(folder, "*.png").Order(StringComparer.Ordinal).Select(path =>
            $"{Path.GetFileNameWithoutExtension(path)}:{Convert.ToHexString(HashOf(path))[..8]}")
        : [];

    // Read as a stream: a photo read whole is a large array for every picture, each time, in the process being measured.
    private static byte[] HashOf(string path)
    {
        using var file = File.OpenRead(path);
        return SHA256.HashData(file);
    }
}
