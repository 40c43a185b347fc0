using System.Runtime.InteropServices;

namespace Bixie.Engine;

/// <summary>Adds up everything that plays. Only <see cref="Fill"/> belongs to the audio thread.</summary>
public static class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>Beyond this many at once, a sound takes its time but is not heard.</summary>
    private const int MostVoices = 48;

    private static readonly List<Playback> Playbacks = [];
    private static readonly Lock Gate = new();
    private static readonly List<Voice> Voices = [];
    private static readonly Voice[] Mixing = new Voice[MostVoices];
    private static readonly Limiter Limiter = new();
    private static readonly Ducker Ducker = new();
    private static Vector2[] rest = new Vector2[4096];
    private static volatile bool hasDevice;
    private static double lastTime;
    private static long mixedFrames;

    /// <summary>Raised on the main thread as each playing of a clip is handed to the mix: once, after its delay.</summary>
    public static event Action<SoundClip>? Started;

    /// <summary>The level of the whole output, from 0 to 1.</summary>
    public static float Volume
    {
        get;
        set
        {
            field = Maths.Clamp01(value);

            // No frame may come to do it.
            Publish();
        }
    } = 1;

    /// <summary>How much sound the device has taken since the start, in seconds: the clock that the listener hears by.</summary>
    public static double MixedSeconds => (double)Interlocked.Read(ref mixedFrames) / SampleRate;

    /// <summary>Holds every sound where it is. They are held as well while the app is paused.</summary>
    public static bool Paused { get; set; }

    internal static bool HasDevice => hasDevice;

    private static bool IsHeld => Paused || App.IsPaused;

    /// <summary>Writes the next stretch of sound, left and right in turn. The host calls it from its audio thread.</summary>
    public static void Fill(Span<float> samples)
    {
        hasDevice = true;
        samples.Clear();
        var frames = MemoryMarshal.Cast<float, Vector2>(samples);
        if (rest.Length < frames.Length)
            rest = new Vector2[frames.Length];
        var others = rest.AsSpan(0, frames.Length);
        others.Clear();
        var voices = TakeVoices();
        foreach (var voice in voices)
            Mix(voice, voice.Clip.Leads ? frames : others);
        voices.Clear();
        Ducker.Apply(frames, others);
        Limiter.Apply(frames);
        Interlocked.Add(ref mixedFrames, frames.Length);
    }

    /// <summary>Begins a frame: moves every playback on by the real time that has passed.</summary>
    internal static void Advance()
    {
        var seconds = Time.ExactReal - lastTime;
        lastTime = Time.ExactReal;
        if (IsHeld)
            return;
        foreach (var playback in Playbacks)
            playback.Advance(seconds);
        Playbacks.RemoveAll(static playback => playback.IsOver);
    }

    /// <summary>Lets the audio thread know what was started, paused or turned down.</summary>
    internal static void Publish()
    {
        foreach (var playback in Playbacks)
            playback.Publish();
    }

    internal static Playback Begin(Playback playback)
    {
        Playbacks.Add(playback);
        return playback;
    }

    internal static void StopAllOf(SoundSource source)
    {
        foreach (var playback in Playbacks)
        {
            if (playback.Source == source)
                playback.Stop();
        }
    }

    /// <summary>
    /// Hands a voice to the mix. The same clip handed over twice in one frame, by two rules that answer one event, would only
    /// be twice as loud and drown whatever else is said then: it is heard once, though both playings take their time.
    /// </summary>
    internal static void Add(Voice voice, bool fromStart)
    {
        lock (Gate)
        {
            if (!hasDevice)
                Voices.RemoveAll(static other => other.IsStopped);
            if (fromStart && IsTwin(voice))
                return;
            if (fromStart)
                voice.HandedOver = Time.Frame;
            if (Voices.Count < MostVoices)
                Voices.Add(voice);
        }

        Started?.Invoke(voice.Clip);
        voice.Clip.Prepare();
    }

    private static bool IsTwin(Voice voice)
    {
        foreach (var other in Voices)
        {
            if (other.Clip == voice.Clip && other.HandedOver == Time.Frame && !other.IsStopped)
                return true;
        }

        return false;
    }

    private static Span<Voice> TakeVoices()
    {
        lock (Gate)
        {
            Voices.RemoveAll(static voice => voice.IsFinished);
            Voices.CopyTo(Mixing);
            return Mixing.AsSpan(0, Voices.Count);
        }
    }

    private static void Mix(Voice voice, Span<Vector2> frames)
    {
        try
        {
            voice.MixInto(frames, IsHeld);
        }
        catch (Exception exception)
        {
            // A damaged file must not take the audio thread with it.
            voice.Abandon();
            Log.Exception(exception, voice.Clip);
        }
    }
}
