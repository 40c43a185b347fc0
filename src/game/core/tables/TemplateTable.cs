namespace Bixie.Game.Core;

/// <summary>
/// A row of a data table, and through its static members the table itself. The rows are read on the first request and
/// stay as they are for the run.
/// </summary>
public abstract class TemplateTable<TRow> where TRow : TemplateTable<TRow>, ITableRows<TRow>
{
    private const char KeySeparator = ':';

    private static OrderedDictionary<string, TRow>? msData;

    public required string key { get; init; }

    public static IReadOnlyDictionary<string, TRow> Dic() =>
        msData ??= new(TRow.ReadRows().Select(row => KeyValuePair.Create(row.key, row)));

    /// <summary>The row of a key, or null.</summary>
    public static TRow? Tem(string key) => Dic().GetValueOrDefault(key);

    /// <summary>The row whose key is these parts joined by colons, or null.</summary>
    public static TRow? Tem(params object[] keys) => Tem(string.Join(KeySeparator, keys));

    /// <summary>The rows whose keys begin with these parts, in the table's order.</summary>
    public static List<TRow> Lis(params object[] keys)
    {
        var start = string.Concat(keys.Select(part => $"{part}{KeySeparator}"));
        return [.. Dic().Values.Where(row => (row.key + KeySeparator).StartsWith(start, StringComparison.Ordinal))];
    }
}

/// <summary>Says where the rows of a <see cref="TemplateTable{TRow}"/> come from.</summary>
public interface ITableRows<TRow>
{
    static abstract IEnumerable<TRow> ReadRows();
}
