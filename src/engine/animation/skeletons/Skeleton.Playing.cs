namespace Bixie.Engine;

// Animations play on numbered tracks; where two key the same property, the higher track holds.
public sealed partial class Skeleton
{
    private readonly List<SkeletonTrack> tracks = [];

    /// <summary>Raised whenever an animation reaches the end of a pass.</summary>
    public event Action<PlayedAnimation>? Completed;

    /// <summary>The animation that it starts with. It loops if the rig says so.</summary>
    [Authored]
    public string? Animation { get; set; }

    [Authored]
    public float Speed { get; set; } = 1;

    /// <summary>What plays on the first track.</summary>
    public PlayedAnimation? Current => tracks.Count > 0 ? tracks[0].Current : null;

    public bool HasAnimation(string animation) => Rig?.FindAnimation(animation) is not null;

    public float Duration(string animation) => Require(animation).Length;

    /// <summary>Whether the rig means an animation to be looped.</summary>
    public bool Loops(string animation) => Require(animation).Clip.Loops;

    /// <summary>
    /// Cross-fades to the start of an animation, and forgets what was queued. Unless looped, it stays on its last frame.
    /// </summary>
    public PlayedAnimation Play(string animation, bool loop = false, int track = 0)
    {
        var playback = new PlayedAnimation(Require(animation), loop, 0);
        Track(track).Set(playback);
        return playback;
    }

    /// <summary>Plays an animation after those before it, or at once if there is none.</summary>
    /// <param name="delay">Seconds from the start of the one before; 0 waits for the end of that one's pass.</param>
    public PlayedAnimation Queue(string animation, bool loop = false, float delay = 0, int track = 0)
    {
        var playback = new PlayedAnimation(Require(animation), loop, delay);
        Track(track).Enqueue(playback);
        return playback;
    }

    /// <summary>Plays one animation once and then loops another. The answer is the first.</summary>
    public PlayedAnimation PlayThenLoop(string once, string looped)
    {
        var first = Play(once);
        Queue(looped, loop: true);
        return first;
    }

    /// <summary>Empties all tracks, which leaves the setup pose.</summary>
    public void Clear()
    {
        for (var track = 0; track < tracks.Count; track++)
            Clear(track);
    }

    public void Clear(int track) => Track(track).Set(null);

    internal void BeginCrossFade(PlayedAnimation? into) => Figure.BeginCrossFade(into);

    internal void ReportCompleted(PlayedAnimation playback) => Guard.Raise(Completed, playback);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Animation is not null && Current is null)
            Play(Animation, Loops(Animation));
    }

    protected override void Animate()
    {
        if (Rig is null)
            return;
        var seconds = Time.Delta * Speed;
        Figure.Advance(seconds);
        for (var i = 0; i < tracks.Count; i++)
            tracks[i].Advance(seconds);
    }

    private RigAnimation Require(string animation) =>
        Rig?.FindAnimation(animation)
        ?? throw new ContentException($"{this}: the rig {Rig?.Path} has no animation '{animation}'");

    private SkeletonTrack Track(int index)
    {
        while (tracks.Count <= index)
            tracks.Add(new(this));
        return tracks[index];
    }
}
