namespace Bixie.Game.Core;

public static partial class BixieUtils
{
    private const string ChineseSuffix = "_cn";

    public static bool IsChinese() => SettingReader.ScriptableObject.Language == Language.Chinese;

    /// <summary>"title" in English and "title_cn" in Chinese, whichever of the two is given.</summary>
    public static string GetSpriteNameByLang(string spriteNameNormal) =>
        (IsChinese(), spriteNameNormal.EndsWith(ChineseSuffix, StringComparison.Ordinal)) switch
        {
            (true, false) => spriteNameNormal + ChineseSuffix,
            (false, true) => spriteNameNormal.Replace(ChineseSuffix, ""),
            _ => spriteNameNormal,
        };
}
