namespace Bixie.Engine;

/// <summary>One named row of a <see cref="Timeline"/>.</summary>
public abstract class TimelineTrack
{
    public string Name { get; private set; } = "";

    /// <summary>A muted track does nothing.</summary>
    public bool Muted { get; set; }

    /// <summary>The object that <c>on</c> names, or else the track's name; null when there is none.</summary>
    public SceneObject? Target { get; private set; }

    /// <summary>The time of its last key.</summary>
    internal abstract float End { get; }

    /// <summary>What those of its clips that are <see cref="ICheckable"/> find wrong with themselves.</summary>
    internal virtual IEnumerable<string> Mistakes => [];

    internal static TimelineTrack Read(string name, ContentNode node, SceneObject root)
    {
        var body = node.Entries.Where(entry => entry.Key is not ("on" or "muted")).ToList();
        var isCustom = body.Exists(entry => char.IsUpper(entry.Key[0]) && !entry.Key.Contains('.'));
        if (isCustom && body.Count > 1)
            throw node.Mistake("a track that names a class can hold nothing else; give the rest a track of its own");

        var track = isCustom ? Create(body[0].Key, body[0].Value, root) : new KeyedTrack(Clip.OfProperties(body));
        (track.Name, track.Muted) = (name, node["muted"]?.As<bool>() ?? false);
        track.Target = isCustom && node["on"] is null
            ? root.FindDescendant(name)
            : Puppet.Resolve(root, node["on"]?.Text ?? name, node);
        return track;
    }

    /// <summary>The timeline starts to play from its beginning.</summary>
    protected internal virtual void Begin() { }

    /// <summary>Runs in every frame that the timeline plays, and whenever its time is set.</summary>
    protected internal abstract void Evaluate(float time);

    /// <summary>The timeline is moved on to this time without playing the way there; by default, as if it had.</summary>
    protected internal virtual void Skip(float time) => Evaluate(time);

    /// <summary>The timeline reached its end, or was stopped.</summary>
    protected internal virtual void Finish() { }

    private protected virtual void ReadClips(ContentNode node, SceneObject scope) { }

    private static TimelineTrack Create(string className, ContentNode clips, SceneObject root)
    {
        var track = (TimelineTrack)Activator.CreateInstance(ContentClasses.Find(className, typeof(TimelineTrack), clips), true)!;
        track.ReadClips(clips, root);
        return track;
    }
}

/// <summary>The base of the game's own kinds of track, which content names by their class.</summary>
public abstract class TimelineTrack<TClip> : TimelineTrack where TClip : TimelineClip
{
    private readonly List<TClip> clips = [];

    /// <summary>In the order they are written.</summary>
    public IReadOnlyList<TClip> Clips => clips;

    internal sealed override float End => clips.Select(clip => clip.End).DefaultIfEmpty().Max();

    internal sealed override IEnumerable<string> Mistakes =>
        clips.OfType<ICheckable>().SelectMany(clip => clip.Check()).Select(mistake => $"the track '{Name}': {mistake}");

    // A list at one time is several clips that start together.
    private protected sealed override void ReadClips(ContentNode node, SceneObject scope) => clips.AddRange(
        from entry in node.Entries
        from clip in entry.Value.IsList ? entry.Value.Items : [entry.Value]
        select TimelineClip.Read<TClip>(entry.Key, clip, scope));
}
