namespace Bixie.Engine;

/// <summary>All that one player's clips move. They share its dials, so they agree on what the authored values were.</summary>
internal sealed class Puppet(Action<string>? report = null)
{
    private readonly Dictionary<(SceneObject, string), Dial> dials = [];

    /// <summary>Binds only to find what is wrong.</summary>
    public static List<string> MistakesOf(Action<Puppet> bind)
    {
        List<string> mistakes = [];
        try
        {
            bind(new(mistakes.Add));
        }
        catch (ContentException mistake)
        {
            mistakes.Add(mistake.Message);
        }

        return mistakes;
    }

    /// <summary>A path as animations write it: looked for below the root first, at any depth, and then around it.</summary>
    public static SceneObject Resolve(SceneObject root, string path, ContentNode source) =>
        root.FindDescendant(path) ?? root.FindNearest(path)
        ?? throw source.Mistake($"there is no object '{path}' near {root.Path}");

    public void Report(ContentException mistake) => (report ?? Log.Error)(mistake.Message);

    public Binding? Bind(Channel channel, SceneObject root) => Attempt<Binding>(() =>
    {
        var target = Resolve(root, channel.Target, channel.Source);
        return channel.Property switch
        {
            PlayBinding.Property => new PlayBinding(target, channel),
            NestedClips.Property => new NestedClips(target, channel, this),
            _ => DialOf(target, channel).Bind(channel),
        };
    });

    public SceneObject? FindReceiver(Cue cue, SceneObject root) => Attempt(() =>
    {
        var target = Resolve(root, cue.Target, cue.Source);
        return target.CanReceive(cue.Method)
            ? target
            : throw cue.Source.Mistake($"{target.Path} has no [Callable] method {cue.Method}");
    });

    /// <summary>Undoes all that the clips did.</summary>
    public void Restore()
    {
        foreach (var dial in dials.Values.Reverse().Where(dial => dial.Target.IsAlive))
            dial.Restore();
        foreach (var dial in dials.Values)
            dial.Remember();
    }

    private Dial DialOf(SceneObject target, Channel channel) =>
        dials.TryGetValue((target, channel.Property), out var dial)
            ? dial
            : dials[(target, channel.Property)] = Dials.Find(target, channel);

    public T? Attempt<T>(Func<T> bind) where T : class
    {
        try
        {
            return bind();
        }
        catch (ContentException mistake)
        {
            Report(mistake);
            return null;
        }
    }
}
