namespace Bixie.Engine;

/// <summary>
/// Plays one clip at a time, and any number of one-shots over it. It runs on real time, whatever the time scale and with
/// or without a sound device, and falls silent when it is disabled.
/// </summary>
public sealed class SoundSource : Component
{
    private Playback? playback;
    private float startPosition;

    /// <summary>Setting it stops what was playing or paused, and gets the clip ready to be heard at once.</summary>
    [Authored(Main = true)]
    public SoundClip? Clip
    {
        get;
        set
        {
            field = value;
            StopClip();
            value?.Prepare();
        }
    }

    [Authored]
    public bool Loop { get; set; }

    /// <summary>From 0 to 1. One-shots follow it, and <see cref="Mute"/> too.</summary>
    [Authored]
    public float Volume { get; set => field = Maths.Clamp01(value); } = 1;

    [Authored]
    public bool Mute { get; set; }

    /// <summary>Plays whenever it becomes enabled.</summary>
    [Authored]
    public bool AutoPlay { get; set; }

    /// <summary>Within this distance of the <see cref="SoundListener"/> it has its full volume.</summary>
    [Authored]
    public float NearDistance { get; set; }

    /// <summary>When set, the volume falls evenly from <see cref="NearDistance"/> to nothing at this distance.</summary>
    [Authored]
    public float? FarDistance { get; set; }

    /// <summary>True from the call of <see cref="Play"/>, through its delay, to the clip's end; false while paused.</summary>
    public bool IsPlaying => playback is { IsOver: false, IsPaused: false };

    public bool IsPaused => playback is { IsOver: false, IsPaused: true };

    /// <summary>Seconds into the clip. Set while nothing plays, it is where the next <see cref="Play"/> begins.</summary>
    public float Position
    {
        get => playback is { IsOver: false } ? (float)playback.Position : startPosition;
        set
        {
            if (playback is { IsOver: false })
                playback.JumpTo(value);
            else
                startPosition = value;
        }
    }

    internal float Gain => Mute ? 0 : Volume * DistanceGain;

    private float DistanceGain => FarDistance is { } far && SoundListener.Current is { } listener
        ? 1 - Maths.Progress(NearDistance, far, Vector3.Distance(Owner.Position, listener.Owner.Position))
        : 1;

    /// <summary>Goes on if paused; otherwise starts the clip anew, after a delay in real seconds.</summary>
    public void Play(float delay = 0)
    {
        if (IsPaused)
        {
            Resume();
            return;
        }

        var from = startPosition;
        StopClip();
        if (Clip is not null && IsRunning)
            playback = Mixer.Begin(new(this, Clip, Math.Clamp(from, 0, Clip.Length)) { Delay = delay });
    }

    /// <summary>Plays a clip once over whatever else plays. It does not count for <see cref="IsPlaying"/>.</summary>
    public void PlayOnce(SoundClip clip, float volume = 1)
    {
        if (IsRunning)
            Mixer.Begin(new(this, clip) { IsOneShot = true, Volume = volume });
    }

    /// <summary>Holds the clip where it is. One-shots play out.</summary>
    public void Pause() => playback?.IsPaused = true;

    /// <summary>Goes on after <see cref="Pause"/>, and does nothing otherwise.</summary>
    public void Resume() => playback?.IsPaused = false;

    /// <summary>Ends the clip and the one-shots.</summary>
    public void Stop()
    {
        StopClip();
        Mixer.StopAllOf(this);
    }

    protected override void OnEnable()
    {
        if (AutoPlay)
            Play();
    }

    protected override void OnDisable() => Stop();

    private void StopClip()
    {
        playback?.Stop();
        (playback, startPosition) = (null, 0);
    }
}
