namespace Bixie.Engine;

/// <summary>Keyframes for the properties of an object and its children; a ".clip.yaml", or written in place.</summary>
public sealed class Clip : IAsset<Clip>, IReadable<Clip>
{
    public const string Ending = ".clip.yaml";

    private static readonly string[] Settings = ["from", "length", "loop", "ease", "events"];

    private readonly float? statedLength;

    /// <param name="inherited">The clip that this builds on.</param>
    private Clip(IReadOnlyList<Channel> own, Clip? inherited, float? length, bool? loops)
    {
        Channels = [.. inherited?.Channels.Where(old => !own.Any(channel => channel.Replaces(old))) ?? [], .. own];
        Cues = Cue.ReadAll(Channels);
        statedLength = length ?? inherited?.statedLength;
        StatedLoop = loops ?? inherited?.StatedLoop;
        LastKey = Channels.Select(EndOf).DefaultIfEmpty().Max();
        var isEndless = LastKey == 0 && Channels.Any(channel => channel.IsEndless);
        Length = statedLength ?? (isEndless ? Channels.Max(LongestPeriod) : LastKey);
        Loops = StatedLoop ?? isEndless;
    }

    /// <summary>Seconds of one pass.</summary>
    public float Length { get; }

    public bool Loops { get; }

    /// <summary>The file's name; empty for a clip written in place.</summary>
    public string Name { get; private set; } = "";

    internal static Clip Empty { get; } = new([], null, null, null);

    internal Channel[] Channels { get; }

    internal Cue[] Cues { get; }

    internal bool? StatedLoop { get; }

    internal float LastKey { get; }

    public static Clip? Find(string path)
    {
        if (ContentFiles.Find(path, Ending) is not { } file)
            return null;
        var clip = Read(file.ReadYaml());
        clip.Name = file.Name;
        return clip;
    }

    public static Clip Read(ContentNode node) => Read(node, node["from"]?.As<Clip>(), []);

    /// <summary>Reads a clip that is written together with <paramref name="otherSettings"/> of its user.</summary>
    internal static Clip Read(ContentNode node, Clip? inherited, string[] otherSettings)
    {
        List<Channel> channels = [];
        foreach (var (target, value) in node.Entries.ExceptBy([.. Settings, .. otherSettings], entry => entry.Key))
        {
            // A bare name is what a rig's slot shows.
            var path = target.StartsWith("./", StringComparison.Ordinal) ? target[2..] : target;
            channels.AddRange(value.IsMap
                ? value.Entries.Select(entry => new Channel(path, entry.Key, entry.Value, node["ease"]))
                : [new(path, "show", value, null)]);
        }

        if (node["events"] is { } events)
            channels.Add(new(".", Cue.Property, events, null));
        return new(channels, inherited, node["length"]?.Number, node["loop"]?.As<bool>());
    }

    /// <summary>A clip of properties that all belong to the animated object itself.</summary>
    internal static Clip OfProperties(IEnumerable<KeyValuePair<string, ContentNode>> properties) =>
        new([.. properties.Select(entry => new Channel(".", entry.Key, entry.Value, null))], null, null, false);

    private static float EndOf(Channel channel) => channel is { Property: NestedClips.Property, Keys: [.., var last] }
        ? last.Time + last.Value.As<Clip>().Length
        : channel.LastTime;

    private static float LongestPeriod(Channel channel) =>
        channel.IsEndless ? channel.Wave.Period ?? channel.Hop.Period ?? Wave.UsualPeriod : 0;
}
