namespace Bixie.Engine.Tests;

internal static class TestClips
{
    static TestClips() => ContentFiles.MountFolder(Path.Combine(AppContext.BaseDirectory, "sound", "clips"));

    /// <summary>Half a second of 220 Hz at level 0.5, mono, sampled at 22.05 kHz.</summary>
    public static SoundClip Tone => Content.Load<SoundClip>("tone");

    /// <summary>13 seconds: the same tone on the left, and a short beep at each full second on the right.</summary>
    public static SoundClip Song => Content.Load<SoundClip>("song");

    public static SoundSource SourceOf(SoundClip clip) => new SceneObject("Speaker").Add(new SoundSource { Clip = clip });
}
