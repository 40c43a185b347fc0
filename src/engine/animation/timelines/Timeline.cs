namespace Bixie.Engine;

/// <summary>
/// Plays a short story on the objects of a scene. It shows the first frame until it is played, and leaves the last.
/// </summary>
public sealed class Timeline : Component, ICheckable
{
    [Authored]
    private Dictionary<string, ContentNode> tracks = [];

    private Performance? performance;
    private Performance? begun;
    private double played;
    private int changes;

    /// <summary>Tracks kept in a file; those written in place add to them.</summary>
    [Authored(Main = true)]
    public Story? Story { get; set; }

    /// <summary>Further stories that code will play here, named so that they are checked against this scene.</summary>
    [Authored]
    public List<Story> Later { get; set; } = [];

    /// <summary>Plays whenever the component is enabled.</summary>
    [Authored]
    public bool Autoplay { get; set; }

    /// <summary>True from <see cref="Play()"/> until the end is reached.</summary>
    public bool IsPlaying { get; private set; }

    public float Duration => Current.Duration;

    /// <summary>Setting it shows that moment at once; going forward, the calls on the way are made.</summary>
    public float Time
    {
        get => (float)played;
        set => GoTo(value);
    }

    public IReadOnlyList<TimelineTrack> Tracks => Current.Tracks;

    [Authored]
    private float? Length { get; set; }

    private Performance Current => performance ??= StageAuthored(new());

    public TimelineTrack Track(string name) =>
        Current.Tracks.Find(track => track.Name == name) ?? throw new ContentException($"{this} has no track '{name}'");

    /// <summary>
    /// Shows a later moment at once, as setting <see cref="Time"/> does, but what would have happened on the way is let go:
    /// a story that is skipped does not say all its lines at once.
    /// </summary>
    public void SkipTo(float time) => GoTo(time, skipping: true);

    /// <summary>Plays from the start, unless it is playing already.</summary>
    [Callable]
    public void Play()
    {
        if (IsPlaying)
            return;
        (IsPlaying, played, begun) = (true, 0, null);
        changes++;
    }

    /// <summary>Plays the story at a resource path in place of the present one.</summary>
    [Callable]
    public void Play(string path)
    {
        Stop();
        performance = Stage(Content.Load<Story>(path), new());
        Play();
    }

    /// <summary>Stops, and leaves everything as it is.</summary>
    [Callable]
    public void Stop()
    {
        if (!IsPlaying)
            return;
        IsPlaying = false;
        changes++;
        begun?.Finish();
    }

    public IEnumerable<string> Check()
    {
        List<Performance> staged = [];
        var mistakes = Puppet.MistakesOf(trial =>
        {
            staged = [StageAuthored(trial), .. Later.Select(story => Stage(story, trial))];
            staged.ForEach(story => story.Bind());
        });
        var ofClips = staged.SelectMany(story => story.Tracks).SelectMany(track => track.Mistakes);
        return mistakes.Concat(ofClips.Select(mistake => $"{Source}: {mistake}"));
    }

    protected override void OnEnable()
    {
        if (Autoplay)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected override void Animate()
    {
        if (IsPlaying)
            GoTo(begun is null ? played : played + Engine.Time.Delta);
        else if (changes++ == 0)
            Current.ShowStart();
    }

    private Performance Stage(Story story, Puppet puppet) => new(story.Tracks, story.Length, Owner, puppet);

    private Performance StageAuthored(Puppet puppet) =>
        new(tracks.Concat(Story?.Tracks ?? []).DistinctBy(track => track.Key), Length ?? Story?.Length, Owner, puppet);

    private void GoTo(double time, bool skipping = false)
    {
        var (now, change) = (Current, ++changes);
        played = time + Engine.Time.Tolerance >= now.Duration ? now.Duration : Math.Max(time, 0);
        if (begun is null)
            (begun = now).Begin();

        // A call on one track may stop the timeline, move its time or start another story.
        for (var i = 0; i < now.Tracks.Count && change == changes; i++)
        {
            if (now.Tracks[i].Muted)
                continue;
            if (skipping)
                now.Tracks[i].Skip((float)played);
            else
                now.Tracks[i].Evaluate((float)played);
        }

        if (change == changes && played >= now.Duration)
            Stop();
    }
}
