namespace Bixie.Game.Core;

/// <summary>The strings table as it is written: the texts of all the files in one folder, in both languages.</summary>
public sealed class StringsTable : IAsset<StringsTable>
{
    public const string Path = "Tables/Strings";

    private readonly OrderedDictionary<string, Translation> texts = [];

    public IReadOnlyDictionary<string, Translation> Texts => texts;

    public static StringsTable Find(string path)
    {
        var table = new StringsTable();
        var files = ContentFiles.All.Where(file => file.FullName.StartsWith($"{path}/", StringComparison.OrdinalIgnoreCase));
        foreach (var (key, node) in files.SelectMany(file => file.ReadYaml().Entries))
        {
            if (!table.texts.TryAdd(key, node.As<Translation>()))
                throw node.Mistake($"another file has the text '{key}' already");
        }

        return table;
    }

    public sealed class Translation
    {
        public required string En { get; init; }

        public required string Zh { get; init; }
    }
}
