/*
 * Walks the parser's events recursively and builds a tree of nodes from the first document, each
 * with the line it starts on. ReadNode consumes the event that opens a node, and ReadList and
 * ReadMap go on to the matching end. Parser errors leave Read as ContentExceptions.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Bixie.Engine;

/// <summary>Reads YAML into <see cref="ContentNode"/>s, with anchors, aliases and "&lt;&lt;" merges.</summary>
internal sealed class YamlReader(IParser parser, string file)
{
    private const string MergeKey = "<<";

    private readonly Dictionary<AnchorName, ContentNode> anchors = [];

    public static ContentNode Read(string text, string file)
    {
        var parser = new Parser(new StringReader(text));
        try
        {
            parser.Consume<StreamStart>();
            // A text without any document counts as an empty node, not as a mistake.
            if (!parser.TryConsume<DocumentStart>(out _))
                return new("", file, 1);
            var root = new YamlReader(parser, file).ReadNode();
            parser.Consume<DocumentEnd>();
            return root;
        }
        catch (YamlException exception)
        {
            throw new ContentException(file, exception.Start.Line, exception.Message);
        }
        catch (InvalidOperationException)
        {
            // The parser's answer to some unclosed brackets.
            throw new ContentException(file, parser.Current?.End.Line ?? 1, "a bracket is not closed near here");
        }
    }

    private ContentNode ReadNode()
    {
        // An alias yields the anchored node itself, not a copy. It keeps the anchor's line and
        // shares its InlineAsset.
        if (parser.TryConsume<AnchorAlias>(out var alias))
        {
            return anchors.GetValueOrDefault(alias.Value)
                ?? throw new ContentException(file, alias.Start.Line, $"nothing above is called &{alias.Value}");
        }

        var start = parser.Consume<NodeEvent>();
        object value = start switch
        {
            Scalar scalar => scalar.Value,
            SequenceStart => ReadList(),
            _ => ReadMap(),
        };
        var node = new ContentNode(value, file, start.Start.Line);
        // Recorded only after the children are read, so a node cannot contain itself through its
        // own anchor. A reused name replaces the earlier one for aliases below.
        if (!start.Anchor.IsEmpty)
            anchors[start.Anchor] = node;
        return node;
    }

    private List<ContentNode> ReadList()
    {
        List<ContentNode> items = [];
        while (!parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadNode());
        return items;
    }

    private OrderedDictionary<string, ContentNode> ReadMap()
    {
        OrderedDictionary<string, ContentNode> entries = [];
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = ReadNode();
            if (!entries.TryAdd(key.Text, ReadNode()))
                throw key.Mistake($"'{key.Text}' is given twice");
        }

        // Merged only after the whole map is read, so that its own entries win wherever '<<'
        // stands: '<<: { a: 1, b: 2 }' with 'b: 3' gives b = 3 and then a = 1. The key itself is
        // removed, or it would be taken for a member's name.
        if (entries.Remove(MergeKey, out var merged))
        {
            foreach (var (key, value) in merged.Entries)
                entries.TryAdd(key, value);
        }

        return entries;
    }
}
