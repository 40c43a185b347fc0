namespace Bixie.Game.Core;

/// <summary>A text in the game's language. The rows are in the files of content/Tables/Strings.</summary>
public sealed class StringsTemplate : TemplateTable<StringsTemplate>, ITableRows<StringsTemplate>
{
    public required string text { get; init; }

    static IEnumerable<StringsTemplate> ITableRows<StringsTemplate>.ReadRows() =>
        from entry in Content.Load<StringsTable>(StringsTable.Path).Texts
        select new StringsTemplate { key = entry.Key, text = BixieUtils.IsChinese() ? entry.Value.Zh : entry.Value.En };
}
