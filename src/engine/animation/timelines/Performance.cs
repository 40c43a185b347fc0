/*
 * Reads a story's tracks for one scene and passes begin and finish on to them, while Timeline
 * moves them in between. ShowStart and Begin bind first, since a keyed track can do neither
 * unbound.
 */
namespace Bixie.Engine;

/// <summary>A story's tracks on the objects of one scene.</summary>
internal sealed class Performance
{
    private readonly Puppet puppet;
    private bool isBound;

    public Performance(IEnumerable<KeyValuePair<string, ContentNode>> tracks, float? length, SceneObject root, Puppet puppet)
    {
        this.puppet = puppet;
        foreach (var (name, node) in tracks)
        {
            if (puppet.Attempt(() => TimelineTrack.Read(name, node, root)) is { } track)
                Tracks.Add(track);
        }

        // Ends at 1.5 and 4 give 4, no tracks give 0, and a stated length wins over both.
        Duration = length ?? Tracks.Select(track => track.End).DefaultIfEmpty().Max();
    }

    public List<TimelineTrack> Tracks { get; } = [];

    public float Duration { get; }

    /// <summary>Ties the keys to their objects, whose present values then count as authored.</summary>
    public void Bind()
    {
        // A second binding would take values that the story has already changed for the authored
        // ones.
        if (isBound)
            return;
        isBound = true;
        foreach (var track in Tracks.OfType<KeyedTrack>())
            track.Bind(puppet, Duration);
    }

    public void ShowStart()
    {
        Bind();
        foreach (var track in Tracks.OfType<KeyedTrack>().Where(track => !track.Muted))
            track.ShowStart();
    }

    public void Begin()
    {
        Bind();
        Tracks.ForEach(track => track.Begin());
    }

    public void Finish() => Tracks.ForEach(track => track.Finish());
}
