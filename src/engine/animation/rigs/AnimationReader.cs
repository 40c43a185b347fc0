/*
 * Builds the animations of a rig out of what its files say, the last file's version of a name
 * being the one in force. ReadAll and Named both go through Read, which first reads whatever an
 * animation builds on, then its clip, and has Tie look up the bone or slot behind each channel.
 * Results are kept by node, so an animation that several others refer to is read once.
 */
namespace Bixie.Engine;

/// <summary>Reads the animations of a rig and of the files it builds on, and ties their keys to its bones and slots.</summary>
internal sealed class AnimationReader(IEnumerable<RigFile> files, Rig rig, Func<ContentNode, bool> mayLack)
{
    private static readonly string[] Settings = ["with", "fade"];

    // Every version of each animation, as an heir may build on the one it replaces.
    private readonly Dictionary<string, List<ContentNode>> versions = files.SelectMany(file => file.Animations)
        .GroupBy(entry => entry.Key, entry => entry.Value).ToDictionary(nodes => nodes.Key, nodes => nodes.ToList());

    /// <summary>
    /// A null marks an animation whose reading has begun but not ended; meeting it again means a
    /// circle.
    /// </summary>
    private readonly Dictionary<ContentNode, RigAnimation?> read = [];

    public Dictionary<string, RigAnimation> ReadAll() =>
        versions.ToDictionary(entry => entry.Key, entry => Read(entry.Key, entry.Value[^1]));

    public RigAnimation Named(ContentNode name) => versions.TryGetValue(name.Text, out var nodes)
        ? Read(name.Text, nodes[^1])
        : throw name.Mistake($"there is no animation '{name.Text}'; there are {string.Join(", ", versions.Keys)}");

    /// <summary>
    /// Relies on the order of RigProperty: what comes before Scale is a plain number, and what no
    /// arm names is a factor. At is picked out first.
    /// </summary>
    private static ValueKind KindOf(RigProperty property) => property switch
    {
        RigProperty.At => ValueKind.Vector,
        RigProperty.Scale => ValueKind.Factors,
        RigProperty.Color => ValueKind.Color,
        < RigProperty.Scale => ValueKind.Number,
        _ => ValueKind.Factor,
    };

    private RigAnimation Read(string name, ContentNode node)
    {
        if (!read.TryAdd(node, null))
            return read[node] ?? throw node.Mistake($"the animation '{name}' builds on itself");

        var basis = node["from"] is { } from ? Basis(name, node, from) : null;
        var clip = Clip.Read(node, basis?.Clip, Settings);
        // Calls are left out here because they name methods, not rig properties. OfType drops the
        // channels for which Tie gave null.
        var channels = clip.Channels.Where(channel => channel.Property != Cue.Property).Select(Tie).OfType<RigChannel>();
        // An own list replaces the inherited one instead of adding to it. Named runs only when the
        // list is spread below, while this node is still marked as under way, so a circle through
        // "with" is caught too.
        var with = node["with"]?.As<List<ContentNode>>().Select(Named) ?? basis?.With ?? [];
        var fade = node["fade"]?.Number ?? basis?.Fade ?? RigAnimation.UsualFade;
        return read[node] = new(name, clip, [.. channels], [.. with], fade);
    }

    /// <summary>
    /// An animation that builds on its own name means the version before it: of three versions of
    /// "walk", the third gets the second. Any other name means its last version.
    /// </summary>
    private RigAnimation Basis(string name, ContentNode node, ContentNode from) =>
        from.Text == name && versions[name].IndexOf(node) is > 0 and var index
            ? Read(name, versions[name][index - 1])
            : Named(from);

    private RigChannel? Tie(Channel channel)
    {
        var property = new ContentNode(channel.Property, channel.Source.File, channel.Source.Line).As<RigProperty>();
        // Relies on the order of RigProperty as well: from Alpha on, the target is a slot, before
        // that a bone.
        var ofSlot = property >= RigProperty.Alpha;
        var index = ofSlot ? rig.SlotIndex(channel.Target) : rig.BoneIndex(channel.Target);
        if (index < 0)
            return mayLack(channel.Source) ? null : throw Missing(channel, ofSlot);
        // What a slot shows cannot be blended, so Show has no curve but one name for each key, in
        // the order of the keys.
        return property == RigProperty.Show
            ? new(index, property, channel, null, [.. channel.Keys.Select(key => Shown(channel.Target, key.Value))])
            : new(index, property, channel, channel.CurveOf(KindOf(property)), []);
    }

    private ContentException Missing(Channel channel, bool ofSlot) => channel.Source.Mistake(ofSlot
        ? $"there is no slot '{channel.Target}'; there are {string.Join(", ", rig.Slots.Select(slot => slot.Name))}"
        : $"there is no bone '{channel.Target}'; there are {string.Join(", ", rig.Bones.Select(bone => bone.Name))}");

    /// <summary>
    /// Null stands for "worn", and also for a name that may be lacking here.
    /// </summary>
    private string? Shown(string slot, ContentNode node)
    {
        if (node.Text is "worn" or RigChannel.Nothing)
            return node.Text == RigChannel.Nothing ? RigChannel.Nothing : null;
        var names = rig.Skins.SelectMany(skin => skin.Of(slot)).Select(attachment => attachment.Name).Distinct().ToList();
        // The exact name goes first, then the one with the slot's prefix: "fist" in the slot
        // "hand" may find "hand-fist". The names come from all skins, so one skin having it is
        // enough.
        var found = names.Find(name => name == node.Text) ?? names.Find(name => name == $"{slot}-{node.Text}");
        return found is not null || mayLack(node)
            ? found
            : throw node.Mistake($"the slot '{slot}' has no '{node.Text}'; it has {string.Join(", ", names)}");
    }
}
