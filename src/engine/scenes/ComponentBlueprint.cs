namespace Bixie.Engine;

/// <summary>One component of a <see cref="Blueprint"/>: its class, and what content sets on it.</summary>
internal sealed record ComponentBlueprint
{
    /// <param name="key">The class name. A word after it tells two of one class apart: "BoxCollider2D feet".</param>
    public ComponentBlueprint(string key, ContentNode source) =>
        (Key, Class, Source) = (key, ContentClasses.Find(key.Split(' ')[0], typeof(Component), source), source);

    public string Key { get; }

    public Type Class { get; }

    public ContentNode Source { get; }

    public OrderedDictionary<Member, ContentNode> Settings { get; private init; } = [];

    public ComponentBlueprint Copy() => this with { Settings = new(Settings) };

    public void Override(ContentNode node)
    {
        foreach (var (member, value) in Member.Settings(Class, node))
            Settings[member] = value;
    }
}
