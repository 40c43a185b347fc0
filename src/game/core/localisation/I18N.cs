namespace Bixie.Game.Core;

/// <summary>What follows the distribution channel rather than the settings: the "words" texts and the promoted apps.</summary>
public static class I18N
{
    private static Language mCurrentLang = QXChannelUtils.GetLanguageByChannel();

    /// <summary>Whether the channel's language was Chinese when it was last asked.</summary>
    public static bool isChinese => mCurrentLang == Language.Chinese;

    // It holds both languages, so a change of language needs no second reading.
    private static IReadOnlyDictionary<string, WordPair> mWordDic => field ??= Content.Load<WordsFile>(WordsFile.Path).Words;

    private static Dictionary<string, keyValuePair> mPromoteGamesDic => field ??= SettingReader.ScriptableObject.PromoteGames
        .GroupBy(game => game.key.ToLowerInvariant()).ToDictionary(sameKey => sameKey.Key, sameKey => sameKey.Last());

    public static string Get(string key)
    {
        mCurrentLang = QXChannelUtils.GetLanguageByChannel();
        if (mWordDic.TryGetValue(key, out var word))
            return isChinese ? word.zh : word.en;
        Log.Error($"No text for :{key}");
        return "";
    }

    /// <summary>One of the apps that the settings promote on this channel, or null.</summary>
    public static keyValuePair? GetRandomPromoteGame()
    {
        var channel = QXUtils.GetChannelName().ToLowerInvariant();
        return mPromoteGamesDic.Where(game => game.Key.Contains(channel)).Select(game => game.Value).ToList().GetRandom();
    }
}
