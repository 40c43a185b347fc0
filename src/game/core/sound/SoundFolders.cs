namespace Bixie.Game.Core;

/// <summary>Where clips are: spoken lines in a folder for each language, and all the rest in the one above them.</summary>
public static class SoundFolders
{
    /// <summary>The clip in the game's language, else the one for all languages; else a warning and null.</summary>
    public static SoundClip? Load(string clipName)
    {
        var language = SettingReader.ScriptableObject.Language;
        var clip = Find(clipName, language);
        if (clip is null)
            Log.Warning($"未找到  Audio Clip :{Spoken(clipName, language)} 和 {Shared(clipName)}");
        return clip;
    }

    /// <summary>A clip of the language's folder is a spoken line, which the mix lets be heard over everything else.</summary>
    internal static SoundClip? Find(string clipName, Language language)
    {
        if (Content.Find<SoundClip>(Spoken(clipName, language)) is not { } line)
            return Content.Find<SoundClip>(Shared(clipName));
        line.Leads = true;
        return line;
    }

    private static string Spoken(string clipName, Language language) => Shared($"{language}/{clipName}");

    private static string Shared(string clipName) => QXSound2D.audioClipPathPrefix + clipName;
}
