using System.Globalization;

namespace Bixie.Engine;

/// <summary>A piece of a YAML file (a text, a list or a map) that knows where it was written.</summary>
public sealed class ContentNode
{
    private readonly object value;

    internal ContentNode(object value, string file, long line) => (this.value, File, Line) = (value, file, line);

    public string File { get; }

    public long Line { get; }

    public bool IsText => value is string;

    public bool IsList => value is List<ContentNode>;

    public bool IsMap => value is OrderedDictionary<string, ContentNode>;

    /// <summary>Nothing was written here. That passes for an empty text, list or map.</summary>
    public bool IsEmpty => value is "";

    public string Text => value as string ?? throw Mistake("expected a single value here");

    public float Number => float.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
        ? number
        : throw Mistake($"'{Text}' is no number");

    public IReadOnlyList<ContentNode> Items => IsEmpty ? [] : value as List<ContentNode> ?? throw Mistake("expected a list here");

    /// <summary>A map's entries, in the order they were written.</summary>
    public IReadOnlyDictionary<string, ContentNode> Entries => IsEmpty
        ? new OrderedDictionary<string, ContentNode>()
        : value as OrderedDictionary<string, ContentNode> ?? throw Mistake("expected 'name: value' pairs here");

    /// <summary>An asset described here in place, kept so that every instance of a template shares it.</summary>
    internal IAsset? InlineAsset { get; set; }

    /// <summary>A map's entry, or null.</summary>
    public ContentNode? this[string key] => Entries.GetValueOrDefault(key);

    public static ContentNode Parse(string yaml, string file) => YamlReader.Read(yaml, file);

    /// <summary>
    /// Reads this as any type that content can describe. References to objects are resolved from <paramref name="scope"/>.
    /// </summary>
    public T As<T>(SceneObject? scope = null) => (T)Binder.Read(typeof(T), this, scope)!;

    public float[] Numbers(int least, int most) => Items.Count >= least && Items.Count <= most
        ? [.. Items.Select(item => item.Number)]
        : throw Mistake($"expected {(least == most ? $"{least}" : $"{least} to {most}")} numbers here");

    /// <summary>The exception to throw for something wrong here.</summary>
    public ContentException Mistake(string cause) => new(File, Line, cause);

    public override string ToString() => $"{File}:{Line}";
}
