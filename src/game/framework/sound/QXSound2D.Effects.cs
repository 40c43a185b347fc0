namespace Bixie.Game.Framework;

public sealed partial class QXSound2D
{
    /// <summary>The id of an effect that did not start.</summary>
    public const int NoEffect = -1;

    private const int EFFECT_SOURCE_POOL_SIZE = 2;
    private const float EFFECT_MIN_PLAY_TIME = 0.1f;
    private const float SweepSeconds = 1;

    private readonly OrderedDictionary<int, PlayingEffectInfo> m_allEffectDict = [];
    private int m_lastEffectId = 1024;

    private static bool CanPlayEffects => s_instance is not null && !MuteSoundEffect;

    /// <summary>Plays the clip "Audio/" + name, and returns the effect's id.</summary>
    public static int PlayEffect(string audioClip, bool loop = false, float volume = 1, float delay = 0) =>
        CanPlayEffects && Load(audioClip, complain: Log.Warning) is { } clip ? PlayEffect(clip, loop, volume, delay) : NoEffect;

    /// <returns>The effect's id, which no other gets in this run.</returns>
    public static int PlayEffect(SoundClip clip, bool loop = false, float volume = 1, float delay = 0) =>
        CanPlayEffects ? s_instance!.PlayNewEffect(clip, loop, volume, delay) : NoEffect;

    public static PlayingEffectInfo? FindEffect(int effectId) => s_instance?.m_allEffectDict.GetValueOrDefault(effectId);

    public static bool IsPlaying(int effectId) => FindEffect(effectId)?.Source.IsPlaying ?? false;

    /// <summary>An effect paused is kept, with its source, until it is resumed or stopped; even one that had ended.</summary>
    public static void PauseEffect(int effectId)
    {
        if (FindEffect(effectId) is not { } effect)
            return;
        effect.Source.Pause();
        effect.IsPause = true;
    }

    /// <summary>Goes on from a pause, or plays the clip again if it had ended.</summary>
    public static void ResumeEffect(int effectId)
    {
        if (FindEffect(effectId) is not { } effect)
            return;
        effect.Source.Play();
        effect.IsPause = false;
    }

    public static void StopEffect(int effectId)
    {
        if (FindEffect(effectId) is { } effect)
            s_instance!.Stop(effect);
    }

    public static void StopAllEffect() => StopAllEffectExcept(NoEffect);

    public static void StopAllEffectExcept(int effectId)
    {
        foreach (var id in s_instance?.m_allEffectDict.Keys.Where(id => id != effectId).ToList() ?? [])
            StopEffect(id);
    }

    private int PlayNewEffect(SoundClip clip, bool loop, float volume, float delay)
    {
        var effect = TakeIdleEffect() ?? new(Owner.Add<SoundSource>(), m_allEffectDict.Count < EFFECT_SOURCE_POOL_SIZE);
        (effect.StartTime, effect.KeyEffectId) = (Time.Real, ++m_lastEffectId);
        (effect.Source.Clip, effect.Source.Loop, effect.Source.Volume) = (clip, loop, volume);
        effect.Source.Play(delay);
        m_allEffectDict.Add(effect.KeyEffectId, effect);
        return effect.KeyEffectId;
    }

    private PlayingEffectInfo? TakeIdleEffect()
    {
        foreach (var (id, effect) in m_allEffectDict)
        {
            if (effect.IsIdle && m_allEffectDict.Remove(id))
                return effect;
        }

        return null;
    }

    // A pooled effect stays in the table, under its old id, until its source is needed again.
    private void Stop(PlayingEffectInfo effect)
    {
        effect.IsPause = false;
        effect.Source.Clip = null;
        if (effect.IsInPool)
            return;
        effect.Source.DestroyNow();
        m_allEffectDict.Remove(effect.KeyEffectId);
    }

    [Callable]
    private void CheckEffectAudioSource()
    {
        if (m_allEffectDict.Count <= EFFECT_SOURCE_POOL_SIZE)
            return;
        for (var i = m_allEffectDict.Count - 1; i >= 0; i--)
        {
            if (m_allEffectDict.GetAt(i).Value is { IsInPool: false, IsIdle: true } surplus)
                Stop(surplus);
        }
    }

    public sealed class PlayingEffectInfo(SoundSource source, bool isInPool)
    {
        public SoundSource Source => source;

        /// <summary>A pooled source is kept for the whole run.</summary>
        public bool IsInPool => isInPool;

        public int KeyEffectId { get; internal set; }

        /// <summary>In real time.</summary>
        public float StartTime { get; internal set; }

        public bool IsPause { get; internal set; }

        internal bool IsIdle => !source.IsPlaying && !IsPause && Time.Real - StartTime > EFFECT_MIN_PLAY_TIME;
    }
}
