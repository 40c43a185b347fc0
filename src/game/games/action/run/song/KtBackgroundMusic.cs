namespace Bixie.Game.Run;

/// <summary>Plays a Run page's song from the page's own source, once, so that it stays in step with the chart.</summary>
public sealed class KtBackgroundMusic : Component
{
    private static string s_lastPlayingBgMusicName = "";

    public SoundSource Speaker => field ??= Owner.Require<SoundSource>();

    public void FindClip(string key)
    {
        if (SoundTemplate.Tem(key) is not { } row)
            return;

        // The name outlasts the page, but the source does not: a new page has to load even the same song.
        var clipName = Chance.Pick(row.Clips);
        if ((clipName == s_lastPlayingBgMusicName && Speaker.Clip is not null) || SoundFolders.Load(clipName) is not { } clip)
            return;
        s_lastPlayingBgMusicName = clipName;
        (Speaker.Clip, Speaker.Volume, Speaker.Loop) = (clip, 1, false);
    }

    public void PlayBackgroundMusic()
    {
        Speaker.Stop();
        Speaker.Play();
    }

    public void PauseBackgroundMusic() => Speaker.Pause();

    /// <summary>Goes on from a pause, or starts a song that has not begun.</summary>
    public void ResumeBackgroundMusic()
    {
        if (!Speaker.IsPlaying)
            Speaker.Play();
    }
}
