namespace Bixie.Game.Framework;

/// <summary>
/// The one sound manager: a looping music source, effects that have ids, and the mute settings. While there is none, its
/// operations do nothing.
/// </summary>
public sealed partial class QXSound2D : Component
{
    public const string audioClipPathPrefix = "Audio/";

    private static QXSound2D? s_instance;
    private static string s_lastPlayingBgMusicName = "";

    private SoundSource m_bgAudioSource = null!;

    private static SoundSource? Music => s_instance?.m_bgAudioSource;

    public static void PlayBackgroundMusic(SoundClip clip, float volume = 1)
    {
        if (Music is not { } music)
            return;
        (music.Clip, music.Volume) = (clip, volume);
        music.Play();
    }

    /// <summary>Does nothing when this is the music that was last started by name.</summary>
    public static void PlayBackgroundMusic(string audioClip, float volume = 1)
    {
        if (Music is null || audioClip == s_lastPlayingBgMusicName)
            return;

        Log.Info($"PlayBackgroundMusic {audioClipPathPrefix}{audioClip}");
        if (Load(audioClip, complain: Log.Info) is not { } clip)
            return;
        s_lastPlayingBgMusicName = audioClip;
        PlayBackgroundMusic(clip, volume);
    }

    public static void PauseBackgroundMusic() => Music?.Pause();

    /// <summary>Goes on from a pause. Music that plays is left alone.</summary>
    public static void ResumeBackgroundMusic() => Music?.Resume();

    /// <summary>Plays over the music source, and so at its volume and under its mute. It cannot be stopped.</summary>
    public static void PlayEffectOneShot(SoundClip clip, float volume = 1)
    {
        if (CanPlayEffects)
            Music?.PlayOnce(clip, volume);
    }

    /// <inheritdoc cref="PlayEffectOneShot(SoundClip, float)"/>
    public static void PlayEffectOneShot(string audioClip, float volume = 1)
    {
        if (CanPlayEffects && Load(audioClip, complain: Log.Warning) is { } clip)
            PlayEffectOneShot(clip, volume);
    }

    public static void CreateAudioListener() => s_instance?.Owner.GetOrAdd<SoundListener>();

    public static void RemoveAudioListener() => s_instance?.Owner.Get<SoundListener>()?.DestroyNow();

    public static void DeleteAudioListener() => RemoveAudioListener();

    protected override void OnCreate()
    {
        if (s_instance is not null)
            return;
        s_instance = this;
        CreateAudioListener();
        Mixer.Volume = Mute ? 0 : 1;
        m_bgAudioSource = Owner.Add(new SoundSource { Loop = true, Mute = MuteBackground });
    }

    protected override void OnStart() => CallEvery(nameof(CheckEffectAudioSource), SweepSeconds, SweepSeconds);

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }

    private static SoundClip? Load(string name, Action<string> complain)
    {
        var clip = Content.Find<SoundClip>(audioClipPathPrefix + name);
        if (clip is null)
            complain($"QXSound2D: not found audio clip {name}");
        return clip;
    }
}
