namespace Bixie.Game.Core;

/// <summary>The services that every page uses, one file a topic. This one plays sounds by their keys.</summary>
public static partial class Common
{
    private static readonly Dictionary<string, float> s_soundDurationMap = [];
    private static readonly Dictionary<string, int> s_soundIds = [];
    private static readonly Dictionary<string, int> mSoundPlayedDic = [];
    private static string s_lastPlayingBgMusicName = "";

    /// <summary>Plays a key as its row says.</summary>
    /// <returns>The effect's id, or −1 when nothing started.</returns>
    public static int PlaySoundEffect(string soundKey) => FindSound(soundKey) is { } row
        ? PlaySoundEffect(soundKey, row.Delay, row.IsLoop, row.Volume, bOneShot: false, row)
        : QXSound2D.NoEffect;

    /// <summary>Plays a key with the caller's delay, loop and volume in place of the row's.</summary>
    public static int PlaySoundEffect(
        string soundKey, float delay, bool isLoop = false, float volume = 1, bool bOneShot = false, SoundTemplate? st = null)
    {
        st ??= FindSound(soundKey);
        if (st is null || ClipToStart(soundKey, st) is not { } clip)
            return QXSound2D.NoEffect;

        if (bOneShot)
        {
            QXSound2D.PlayEffectOneShot(clip, volume);
            return QXSound2D.NoEffect;
        }

        SetEffectDuration(soundKey, st.Duration);
        var id = QXSound2D.PlayEffect(clip, isLoop, volume, delay);
        if (id != QXSound2D.NoEffect)
            s_soundIds[soundKey] = id;
        return id;
    }

    /// <summary>Plays a key so that nothing can stop it or ask about it.</summary>
    public static void PlaySoundEffectOneShot(string soundKey)
    {
        if (FindSound(soundKey) is { } row)
            PlaySoundEffect(soundKey, delay: 0, isLoop: false, row.Volume, bOneShot: true, row);
    }

    /// <summary>Plays a key unless it is still playing, so that a sound never talks over itself.</summary>
    public static void PlaySoundEffectUnlessPlaying(string soundKey)
    {
        if (!IsPlaySoundEffect(soundKey))
            PlaySoundEffect(soundKey);
    }

    /// <summary>Plays a key from its start, stopping it first if it is still playing, so that one is heard.</summary>
    public static void PlaySoundEffectAfresh(string soundKey)
    {
        StopSoundEffect(soundKey);
        PlaySoundEffect(soundKey);
    }

    public static void StopSoundEffect(string soundKey) => StopSoundEffect(LastEffect(soundKey));

    public static void StopSoundEffect(int soundId) => QXSound2D.StopEffect(soundId);

    public static bool IsPlaySoundEffect(string soundKey) => IsPlaySoundEffect(LastEffect(soundKey));

    public static bool IsPlaySoundEffect(int soundId) => QXSound2D.IsPlaying(soundId);

    public static void PauseEffect(string soundKey) => PauseEffect(LastEffect(soundKey));

    public static void PauseEffect(int soundId) => QXSound2D.PauseEffect(soundId);

    public static void ResumeEffect(string soundKey) => ResumeEffect(LastEffect(soundKey));

    public static void ResumeEffect(int soundId) => QXSound2D.ResumeEffect(soundId);

    /// <summary>Starts a key's music. If that is the music already, it goes on, also from where a page paused it.</summary>
    public static void PlayBackground(string key)
    {
        if (SoundTemplate.Tem(key) is not { } row)
            return;

        var clipName = Chance.Pick(row.Clips);
        if (clipName == s_lastPlayingBgMusicName)
        {
            QXSound2D.ResumeBackgroundMusic();
        }
        else if (SoundFolders.Load(clipName) is { } clip)
        {
            s_lastPlayingBgMusicName = clipName;
            QXSound2D.PlayBackgroundMusic(clip);
        }
    }

    /// <summary>Starts the time in which the sounds that yield to this key stay out.</summary>
    public static void SetEffectDuration(string soundKey, float duration)
    {
        if (duration != 0)
            s_soundDurationMap[soundKey] = Time.Real;
    }

    /// <summary>True when that time is over, or never began.</summary>
    public static bool CheckEffectDuration(string soundKey)
    {
        if (s_soundDurationMap.TryGetValue(soundKey, out var start) && Time.Real - start <= SoundTemplate.Tem(soundKey)?.Duration)
            return false;
        s_soundDurationMap.Remove(soundKey);
        return true;
    }

    private static int LastEffect(string soundKey) => s_soundIds.GetValueOrDefault(soundKey, QXSound2D.NoEffect);

    private static SoundTemplate? FindSound(string soundKey)
    {
        var row = SoundTemplate.Tem(soundKey);
        if (row is null)
            Log.Warning($"not found SoundEffect key:{soundKey}");
        return row;
    }

    /// <summary>Chooses the row's clip and makes room for it; null when it may not play, or is missing.</summary>
    private static SoundClip? ClipToStart(string soundKey, SoundTemplate row)
    {
        var clipName = row.Clips[ChooseClip(soundKey, row)];
        if (clipName.Length == 0)
        {
            Log.Warning($"没有指定的音效资源-播放失败:{soundKey}");
            return null;
        }

        if (MustYield(soundKey, row))
            return null;
        foreach (var other in row.Stops)
            StopSoundEffect(other);
        return SoundFolders.Load(clipName);
    }

    private static int ChooseClip(string soundKey, SoundTemplate row)
    {
        var count = row.Clips.Length;
        if (count == 1)
            return 0;
        if (row.PlayMode == SoundTemplate.NormalRandom)
            return Chance.Below(count);

        // Stepping on by less than a whole round never lands on the last clip again.
        var hasPlayed = mSoundPlayedDic.TryGetValue(soundKey, out var last);
        var (from, choices) = hasPlayed ? (last + 1, count - 1) : (0, count);
        var skipped = row.PlayMode == SoundTemplate.NoRepetitionRandom ? Chance.Below(choices) : 0;
        return mSoundPlayedDic[soundKey] = (from + skipped) % count;
    }

    private static bool MustYield(string soundKey, SoundTemplate row)
    {
        foreach (var other in row.YieldsTo)
        {
            var refusal = IsPlaySoundEffect(other) ? "播放声音失败[被互斥掉了!]: "
                : CheckEffectDuration(other) ? null : "播放声音失败[被互斥掉了(上一个声音的Duration还没完)!]: ";
            if (refusal is null)
                continue;
            Log.Info(refusal + soundKey);
            return true;
        }

        return false;
    }
}
