namespace Bixie.Engine;

/// <summary>A set of attachments, by slot and name. What a skeleton's skin lacks comes from its rig's default skin.</summary>
public sealed partial class RigSkin(string name)
{
    public const string DefaultName = "default";

    private readonly OrderedDictionary<(string Slot, string Name), Attachment> attachments = [];
    private readonly Dictionary<string, string> setupNames = [];

    public string Name => name;

    public Attachment? Find(string slot, string attachment) => attachments.GetValueOrDefault((slot, attachment));

    /// <summary>What it holds for a slot, in the order it was added.</summary>
    public IEnumerable<Attachment> Of(string slot) =>
        attachments.Where(entry => entry.Key.Slot == slot).Select(entry => entry.Value);

    /// <summary>Adds an attachment, in place of any of the same name.</summary>
    public void Add(string slot, Attachment attachment) => attachments[(slot, attachment.Name)] = attachment;

    /// <summary>Adds all of another skin.</summary>
    public void Add(RigSkin other)
    {
        foreach (var (key, attachment) in other.attachments)
            attachments[key] = attachment;
        foreach (var (slot, attachment) in other.setupNames)
            setupNames[slot] = attachment;
    }

    /// <summary>The name of what a slot wears in the setup pose, if this skin has a say in it.</summary>
    internal string? SetupName(string slot) => setupNames.GetValueOrDefault(slot);

    internal void OfferSetup(string slot, string attachment) => setupNames.TryAdd(slot, attachment);
}
