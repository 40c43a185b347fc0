namespace TOVAM;

/// <summary>The settings of this build, from content/SettingAsset.yaml.</summary>
public sealed class SettingAsset : IAsset<SettingAsset>
{
    /// <summary>Chooses the texts, lettering and voices. A build that does not fix it speaks the player's language.</summary>
    public Language Language { get; init; } = App.Language;

    /// <summary>The apps promoted when the promotion service says nothing: "icon_channels" and a link.</summary>
    public keyValuePair[] PromoteGames { get; init; } = [];

    public ProductSettings Product { get; init; } = new();

    public static SettingAsset? Find(string path) => Content.ReadData<SettingAsset>(path);
}
