namespace Bixie.Game.Core;

// Sounds that come from an object, and fade with its distance.
public static partial class Common
{
    private const int EverySource = -1;

    /// <summary>Plays on one of the object's sources, or on a new one. A clip's bare name is tried as its path first.</summary>
    public static void PlaySoundEffect3D(
        SceneObject go, string soundKey, bool isloop, float minDis, float maxDis, float volume, float delay, int audioSourceIndex)
    {
        var source = go.Components.OfType<SoundSource>().ElementAtOrDefault(audioSourceIndex) ?? go.Add<SoundSource>();
        if (SoundTemplate.Tem(soundKey) is not { } row)
        {
            Log.Info($"not found SoundEffect key:{soundKey}");
            return;
        }

        var clipName = Chance.Pick(row.Clips);
        source.Clip = Content.Find<SoundClip>(clipName) ?? SoundFolders.Load(clipName);
        (source.Loop, source.Volume, source.NearDistance, source.FarDistance) = (isloop, volume, minDis, maxDis);
        source.Play(delay);
    }

    /// <summary>The same with the row's own loop, volume and delay, heard across a whole scene.</summary>
    public static void PlaySoundEffect3D(SceneObject go, string soundKey, int audioSourceIndex = 0)
    {
        const float Near = 10, Far = 50;
        var row = SoundTemplate.Tem(soundKey);
        PlaySoundEffect3D(go, soundKey, row?.IsLoop ?? false, Near, Far, row?.Volume ?? 1, row?.Delay ?? 0, audioSourceIndex);
    }

    public static void StopSoundEffect3D(SceneObject go, int audioSourceIndex = EverySource)
    {
        foreach (var (index, source) in go.Components.OfType<SoundSource>().Index())
        {
            if (audioSourceIndex == EverySource || audioSourceIndex == index)
                source.Stop();
        }
    }
}
