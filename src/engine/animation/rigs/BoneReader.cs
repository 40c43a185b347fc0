/*
 * Works out the bones of a rig from the descriptions in its files and the slots of its art. The
 * constructor does the whole job, and its order matters: it merges the descriptions, notes which
 * bone carries which slot, and only then adds bones, since Add and AddParent look up carriers. Add
 * calls itself through AddParent, so a parent gets its index before its child. BoneOf then tells
 * which bone a slot hangs on.
 */
namespace Bixie.Engine;

/// <summary>Joins a rig's slots into a tree of bones, in which every parent comes before its children.</summary>
internal sealed class BoneReader
{
    private readonly RigArt art;
    private readonly Func<ContentNode, bool> mayLack;
    private readonly Dictionary<string, (BoneSettings Settings, ContentNode Source)> described;
    /// <summary>
    /// From a slot to the bone that lists it. A slot not in here is carried by the bone of its own
    /// name.
    /// </summary>
    private readonly Dictionary<string, string> carriers = [];
    private readonly HashSet<string> underWay = [];

    /// <param name="mayLack">Whether a name was written in a shared file, and so need not exist here.</param>
    public BoneReader(IEnumerable<RigFile> files, RigArt art, Func<ContentNode, bool> mayLack)
    {
        (this.art, this.mayLack) = (art, mayLack);
        // The last description is kept as the source, so mistakes point to it and mayLack is asked
        // about it.
        described = files.SelectMany(file => file.Bones).GroupBy(entry => entry.Key, entry => entry.Value)
            .ToDictionary(nodes => nodes.Key, nodes => (BoneSettings.Merge(nodes), nodes.Last()));
        foreach (var (bone, (settings, _)) in described)
        {
            foreach (var slot in settings.Slots ?? [])
                Carry(bone, slot);
        }

        // Slots that no description lists still get a bone each, placed straight under the root.
        foreach (var name in described.Keys.Concat(art.Slots.Select(CarrierOf)))
            Add(name);
    }

    public List<Bone> Bones { get; } = [new(Bone.RootName, -1, Vector2.Zero)];

    public int BoneOf(string slot) => IndexOf(CarrierOf(slot));

    private string CarrierOf(string slot) => carriers.GetValueOrDefault(slot, slot);

    private int IndexOf(string bone) => Bones.FindIndex(each => each.Name == bone);

    private void Carry(string bone, ContentNode slot)
    {
        if (art.Slots.Contains(slot.Text))
            carriers[slot.Text] = bone;
        else if (!mayLack(slot))
            throw slot.Mistake($"there is no slot '{slot.Text}'; there are {string.Join(", ", art.Slots)}");
    }

    /// <summary>
    /// Gives the index of a bone, adding it and its ancestors first if need be.
    /// </summary>
    private int Add(string name)
    {
        if (IndexOf(name) is >= 0 and var known)
            return known;
        // A name without a description is a slot of the art and has no parent, so neither mistake
        // below can arise for it and its null source is not used.
        var (settings, source) = described.TryGetValue(name, out var found) ? found : (new(), null!);
        // Names stay in this set, but finished bones have returned above. Only one still waiting
        // for its parent gets here twice.
        if (!underWay.Add(name))
            throw source.Mistake($"the bone '{name}' is its own ancestor");

        var parent = settings.Parent is { } above ? AddParent(above) : 0;
        // The first listed slot that the art has gives the pivot and the tip; the bone's own name
        // comes last.
        var slot = (settings.Slots?.Select(each => each.Text) ?? []).Append(name).FirstOrDefault(art.Slots.Contains);
        if (slot is null && settings.Pivot is null && !mayLack(source))
            throw source.Mistake($"the bone '{name}' needs slots or a pivot, as no slot has its name");
        Bones.Add(Make(name, parent, settings, slot));
        return Bones.Count - 1;
    }

    /// <summary>
    /// A bone's name wins over a slot's. A slot stands for its carrier: if "arm" lists "hand", the
    /// parent "hand" means "arm".
    /// </summary>
    private int AddParent(ContentNode name) =>
        name.Text == Bone.RootName || described.ContainsKey(name.Text) ? Add(name.Text)
        : art.Slots.Contains(name.Text) ? Add(CarrierOf(name.Text))
        : throw name.Mistake($"there is no bone '{name.Text}'");

    private Bone Make(string name, int parent, BoneSettings settings, string? slot)
    {
        var pivot = ReadPivot(settings.Pivot) ?? (slot is null ? Bones[parent].Pivot : art.PivotOf(slot));
        var tip = slot is not null && (settings.IsMesh || settings.Spring != 0) ? art.MiddleOf(slot) : pivot;
        // Down is the fallback when the tip lies on the pivot, as a zero vector has no direction
        // to normalize.
        var toward = settings.Direction() ?? (tip == pivot ? -Vector2.UnitY : tip - pivot);
        return new(name, parent, pivot)
        {
            Rotation = settings.Rotation,
            Scale = settings.Scale,
            Swing = settings.Swing,
            Spring = settings.Spring,
            Tip = tip,
            Flutter = settings.IsMesh ? new(settings.Flutter ?? default, toward.Normalized, settings.Stiff) : null,
        };
    }

    /// <summary>
    /// A list is a point in the picture and is converted by the art; "root" is the origin, and is
    /// tested before the slot names.
    /// </summary>
    private Vector2? ReadPivot(ContentNode? node) => node switch
    {
        null => null,
        { IsText: false } => art.FromPicture(node.As<Vector2>()),
        { Text: Bone.RootName } => Vector2.Zero,
        _ => art.Slots.Contains(node.Text) ? art.PivotOf(node.Text) : throw node.Mistake($"there is no slot '{node.Text}'"),
    };
}
