namespace Bixie.Engine;

/// <summary>A cut-out figure: its art in slots and skins, the bones that carry them, and its animations.</summary>
public sealed class Rig : IAsset<Rig>, ICheckable
{
    public const string Ending = ".rig.yaml";

    private readonly RigArt art;
    private readonly Dictionary<string, RigAnimation> animations = [];

    private Rig(string path, RigFile file)
    {
        // A shared file is only a part of its heirs, and its mistakes show in them.
        List<RigFile> files = file.Shared ? [] : [.. file.Layers];
        (Path, art) = (path, new(files.SelectMany(layer => layer.Pictures()).Distinct()));
        if (!file.Shared && art.Slots.Count == 0)
            throw new ContentException(file.FullName, 1, "a rig needs art: a picture of its own name, or those listed in 'art'");
        foreach (var (slot, front) in files.SelectMany(layer => layer.Behind))
            art.PutBehind(slot, front);

        var bones = new BoneReader(files, art, MayLack);
        Bones = [.. bones.Bones];
        Slots = [.. art.Slots.Select(slot => (slot, bones.BoneOf(slot)))];

        var reader = new AnimationReader(files, this, MayLack);
        animations = reader.ReadAll();
        Always = [.. files.SelectMany(layer => layer.Always).DistinctBy(name => name.Text).Select(reader.Named)];

        bool MayLack(ContentNode node) => files.Exists(layer => layer.Shared && layer.FullName == node.File);
    }

    public string Path { get; }

    public IEnumerable<string> Animations => animations.Keys;

    public IEnumerable<RigSkin> Skins => art.Skins.Values;

    public RigSkin DefaultSkin => art.Skins[RigSkin.DefaultName];

    /// <summary>The skin that the art shows, which a skeleton wears until it is given another.</summary>
    internal RigSkin SetupSkin => art.SetupSkin ?? DefaultSkin;

    internal Bone[] Bones { get; }

    /// <summary>From the back to the front.</summary>
    internal (string Name, int Bone)[] Slots { get; }

    internal RigAnimation[] Always { get; }

    public static Rig? Find(string path) => Content.Find<RigFile>(path) is { } file ? new(path, file) : null;

    public RigSkin? FindSkin(string name) => art.Skins.GetValueOrDefault(name);

    /// <summary>Prepares the setup pose and what the animations show. A costume piece waits until it is worn.</summary>
    public void Prepare()
    {
        var keyed = from animation in animations.Values
                    from channel in animation.Channels
                    from name in channel.Shows
                    where name is not null
                    select FindAttachment(SetupSkin, Slots[channel.Index].Name, name);
        var used = keyed.Concat(Slots.Select(slot => SetupAttachment(SetupSkin, slot.Name))).Distinct();
        Parallel.ForEach(used, attachment => attachment?.Sprite.Prepare());
    }

    // Whoever plays an animation is free to ignore its events, so only a method that nothing has is a mistake.
    public IEnumerable<string> Check() => animations.Values.SelectMany(animation => animation.Clip.Cues).Distinct()
        .Where(cue => ContentClasses.All(typeof(Component)).All(type => CallableMethod.Find(type, cue.Method, false) is null))
        .Select(cue => $"{cue.Source}: no component has a [Callable] method {cue.Method}");

    internal RigAnimation? FindAnimation(string name) => animations.GetValueOrDefault(name);

    internal Attachment? FindAttachment(RigSkin skin, string slot, string name) =>
        skin.Find(slot, name) ?? DefaultSkin.Find(slot, name);

    internal Attachment? SetupAttachment(RigSkin skin, string slot) =>
        (skin.SetupName(slot) ?? DefaultSkin.SetupName(slot)) is { } name ? FindAttachment(skin, slot, name) : null;

    internal int BoneIndex(string name)
    {
        var index = Bones.Length - 1;
        while (index >= 0 && Bones[index].Name != name)
            index--;
        return index;
    }

    internal int SlotIndex(string name)
    {
        var index = Slots.Length - 1;
        while (index >= 0 && Slots[index].Name != name)
            index--;
        return index;
    }
}
