namespace Bixie.Game.Core;

/// <summary>A level of Bixie's house; the key is its number.</summary>
public sealed class LevelTemplate : TemplateTable<LevelTemplate>, ITableRows<LevelTemplate>
{
    /// <summary>The hearts to collect at the level before, to reach this one.</summary>
    public int value { get; init; }

    static IEnumerable<LevelTemplate> ITableRows<LevelTemplate>.ReadRows() =>
        Content.ReadData<Dictionary<string, int>>("Tables/Levels")!
            .Select(level => new LevelTemplate { key = level.Key, value = level.Value });
}
