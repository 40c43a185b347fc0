using System.Text.Json;

namespace Bixie.Game.Home;

/// <summary>What the device says about the rate prompt: whether to show it, and the seconds before it can be closed.</summary>
public sealed record RewardModel(bool ifButtShow, int buttCloseCountdown)
{
    /// <summary>Null for a text that is no such thing.</summary>
    public static RewardModel? Read(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<RewardModel>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
