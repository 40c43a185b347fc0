namespace Bixie.Engine;

/// <summary>One playing of a clip, on the engine's clock. The rules ask this; its <see cref="Voice"/> only follows.</summary>
internal sealed class Playback(SoundSource source, SoundClip clip, double firstPosition = 0)
{
    /// <summary>About how long mixed sound takes to reach the ear.</summary>
    private const float OutputSeconds = 0.015f;

    /// <summary>A device takes sound in gulps, so the drift is only true as an average over several frames.</summary>
    private const float DriftAveraging = 4;

    /// <summary>Half a percent faster or slower, which nobody hears, is the most a song is changed to keep in step.</summary>
    private const float MostSteer = 0.005f;

    /// <summary>The change of rate for each second out of step: the whole half percent at 10 ms.</summary>
    private const float SteerPerSecond = MostSteer / 0.01f;

    /// <summary>
    /// Further out of step than this, the beats would be late: only a stall of the game, or a device far off its pace, gets a
    /// song there, and then it is put back at once.
    /// </summary>
    private const float LargestDrift = 0.035f;

    /// <summary>A voice that has not sounded by then is not going to: its time goes on without it.</summary>
    private const float LongestWaitForSound = 0.5f;

    private Voice? voice;
    private double startsAt = firstPosition;
    private double drift;
    private double waitedForSound;

    public SoundSource Source => source;

    public bool IsOneShot { get; init; }

    public float Volume { get; init; } = 1;

    public double Delay { get; set; }

    public double Position { get; private set; } = firstPosition;

    public bool IsPaused { get; set; }

    public bool IsOver { get; private set; }

    private bool Loops => source.Loop && !IsOneShot;

    /// <summary>Music with an end is played along to. It loses the same time in a stall as the game does.</summary>
    private bool IsSong => clip.IsStreamed && !Loops;

    public void Advance(double realSeconds)
    {
        if (IsOver || IsPaused)
            return;

        var seconds = IsSong ? Time.UnscaledDelta : realSeconds;
        if (IsSong && IsWaitingForSound(seconds))
            return;

        Position += Math.Max(seconds - Math.Max(Delay, 0), 0);
        Delay -= seconds;
        if (Loops)
            Position %= clip.Length;
        else if (Position >= clip.Length - Time.Tolerance)
            RunOut();
        else if (IsSong)
            KeepVoiceInStep();
    }

    /// <summary>Tells the voice what the frame has decided.</summary>
    public void Publish()
    {
        if (IsOver || Delay > Time.Tolerance)
            return;

        var gain = source.Gain * Volume * Mixer.Volume;
        var isNew = voice is null;
        voice ??= new(clip, gain);
        voice.Set(gain, Loops, IsPaused);
        if (!isNew)
            return;

        if (startsAt > 0)
            voice.JumpTo(startsAt);
        Mixer.Add(voice, fromStart: startsAt <= 0);
    }

    public void JumpTo(double seconds)
    {
        startsAt = Position = Math.Clamp(seconds, 0, clip.Length);
        voice?.JumpTo(Position);
    }

    public void Stop()
    {
        if (!IsOver)
            voice?.Stop();
        IsOver = true;
    }

    // The voice is a little behind the clock, and is left to finish.
    private void RunOut()
    {
        IsOver = true;
        if (!Mixer.HasDevice)
            voice?.Stop();
    }

    // A song's time starts when it is heard: its decoder may take a moment to begin, and a song that started late would
    // have to skip to catch up.
    private bool IsWaitingForSound(double seconds) =>
        Mixer.HasDevice && Delay <= Time.Tolerance && voice is not { HasBegun: true }
        && (waitedForSound += seconds) < LongestWaitForSound;

    // A device runs at a pace of its own: the song is played a shade faster or slower to follow the game's clock.
    private void KeepVoiceInStep()
    {
        if (voice?.MixedSeconds is not { } mixed)
            return;
        drift = double.Lerp(drift, mixed - OutputSeconds - Position, Maths.Approach(DriftAveraging, Time.UnscaledDelta));
        if (Math.Abs(drift) <= LargestDrift)
        {
            voice.Rate = 1 - (float)Math.Clamp(drift * SteerPerSecond, -MostSteer, MostSteer);
            return;
        }

        voice.JumpTo(Position + OutputSeconds);
        (voice.Rate, drift) = (1, 0);
    }
}
