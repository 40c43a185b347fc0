using Bixie.Desktop.Dialogs;
using Bixie.Game.Bubble;
using TOVAM;

namespace Bixie.Workbench.Checking;

/// <summary>Reads the data files that code loads by path, and that no scene or template therefore leads to.</summary>
internal sealed class TablesCheck : ICheckable
{
    public IEnumerable<string> Check() =>
    [
        .. Read<SoundTable>(SoundTable.Path),
        .. Read<StringsTable>(StringsTable.Path),
        .. Read<WordsFile>(WordsFile.Path),
        .. Read<SettingAsset>(nameof(SettingAsset)),
        .. Read<DialogBook>(DialogBook.Path),
        .. BallConfig.LoadAll().SelectMany(level => level.Check()),
        .. LevelTemplate.Tem(GameManager.TopHouseLevel) is null ? ["the top level has no row"] : Array.Empty<string>(),
    ];

    private static IEnumerable<string> Read<T>(string path) where T : class, IAsset<T> =>
        (Content.Load<T>(path) as ICheckable)?.Check() ?? [];
}
