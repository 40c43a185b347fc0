namespace Bixie.Game.Home;

/// <summary>A look that can be bought; the key is its type and number, as in "phone:3".</summary>
public sealed class HouseDecoTemplate : TemplateTable<HouseDecoTemplate>, ITableRows<HouseDecoTemplate>
{
    /// <summary>Its price in hearts.</summary>
    public int value { get; init; }

    static IEnumerable<HouseDecoTemplate> ITableRows<HouseDecoTemplate>.ReadRows() =>
        Content.ReadData<Dictionary<string, List<int>>>("Tables/Decorations")!.SelectMany(type =>
            type.Value.Select((price, index) => new HouseDecoTemplate { key = $"{type.Key}:{index + 1}", value = price }));
}
