namespace Bixie.Engine;

/// <summary>Plays named clips on its object, one at a time, without the states of an <see cref="Animator"/>.</summary>
public sealed class ClipPlayer : Component, ICheckable
{
    private readonly Dictionary<string, ClipState> states = [];
    private readonly Puppet puppet = new();
    private ClipState? current;
    private ClipState? shown;
    private float fadeSeconds;
    private float sinceStart;

    /// <summary>The clip that <see cref="Play()"/> plays.</summary>
    [Authored(Main = true)]
    public Clip? Clip { get; set; }

    /// <summary>Further clips, by the names they are played by.</summary>
    [Authored]
    public Dictionary<string, Clip> Clips { get; set; } = [];

    /// <summary>Plays <see cref="Clip"/> whenever the component is enabled.</summary>
    [Authored]
    public bool Autoplay { get; set; } = true;

    public bool IsPlaying => current is not null;

    /// <summary>The name of the clip that is playing.</summary>
    public string? Playing => current?.Name;

    public void Add(string name, Clip clip) => states[name] = new(name, clip);

    public ClipState? Find(string name)
    {
        if (!states.ContainsKey(name) && (Clips.GetValueOrDefault(name) ?? (Clip?.Name == name ? Clip : null)) is { } clip)
            Add(name, clip);
        return states.GetValueOrDefault(name);
    }

    [Callable]
    public void Play()
    {
        if (Clip is not null)
            Play(Clip.Name);
    }

    /// <summary>Cross-fades to a clip. One that is playing already goes on.</summary>
    public void Play(string name, float fade = 0)
    {
        if (Find(name) is not { } state)
        {
            Log.Error($"{this}: there is no clip '{name}'.");
        }
        else if (state != current)
        {
            Stop();
            (current, fadeSeconds, sinceStart, state.Time) = (state, fade, 0, 0);
        }
    }

    /// <summary>Stops where it is, and sets the clip's time back to 0.</summary>
    [Callable]
    public void Stop()
    {
        current?.Time = 0;
        current = null;
    }

    public IEnumerable<string> Check() => Puppet.MistakesOf(trial =>
    {
        foreach (var clip in Clips.Values.Append(Clip).OfType<Clip>())
            _ = new BoundClip(clip, Owner, trial);
    });

    protected override void OnEnable()
    {
        if (Autoplay)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected override void Animate()
    {
        if (current is not { } state)
            return;
        var bound = state.Bound ??= new(state.Clip, Owner, puppet);
        bound.Loops = state.Repeat is Repeat.Loop or Repeat.BackAndForth;
        if (state != shown)
            shown?.Bound?.Leave(bound);
        if (state.WasMoved)
            bound.Begin(state.Played, sinceStart == 0 ? fadeSeconds : 0);

        (shown, state.WasMoved) = (state, false);
        sinceStart += Time.Delta;
        state.Played += Time.Delta * state.Speed;
        Show(state, bound);
    }

    private void Show(ClipState state, BoundClip bound)
    {
        var moment = new Moment(state.Played, state.Length, bound.Loops);
        bound.Advance(state.Played, sinceStart);
        if (state.Repeat == Repeat.BackAndForth && moment.Passes % 2 == 1)
            bound.Pose(MathF.BitDecrement(state.Length - moment.Position), sinceStart);
        if (state.Repeat == Repeat.Once && moment.IsOver && current == state && !state.WasMoved)
            Stop();
    }
}
