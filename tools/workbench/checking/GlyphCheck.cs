namespace Bixie.Workbench.Checking;

/// <summary>Any text in the content may end up in a label, so the fonts must have every character of all of them.</summary>
internal static class GlyphCheck
{
    public static void Run(ContentFile file)
    {
        if (file.Ending.EndsWith(".yaml", StringComparison.OrdinalIgnoreCase))
        {
            Visit(file.ReadYaml());
        }
        else if (file.Ending == ".txt" && !file.Name.EndsWith("LICENSE", StringComparison.Ordinal))
        {
            foreach (var (index, line) in file.ReadText().Split('\n').Index())
                Check(line, $"{file.FullName}:{index + 1}");
        }
    }

    private static void Visit(ContentNode node)
    {
        if (node.IsText)
            Check(node.Text, node);
        foreach (var child in node.IsList ? node.Items : node.IsMap ? DrawnEntries(node) : [])
            Visit(child);
    }

    // The system shows reminders, in fonts of its own.
    private static IEnumerable<ContentNode> DrawnEntries(ContentNode map) =>
        map.Entries.Where(entry => !entry.Key.StartsWith("notifi:", StringComparison.Ordinal)).Select(entry => entry.Value);

    private static void Check(string text, object where)
    {
        foreach (var letter in Fonts.Missing(text))
            Log.Error($"{where}: no font has '{letter}' (U+{letter.Value:X4})");
    }
}
