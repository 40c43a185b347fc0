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

    /// <summary>
    /// Gives an object's sprite widget the sprite of the game's language, if there is such an object and widget.
    /// </summary>
    public static void SetSpriteNameByLang(SceneObject? gameObject)
    {
        if (gameObject?.Get<SpriteWidget>() is { Sprite: not null } widget)
            widget.SpriteName = GetSpriteNameByLang(widget.SpriteName);
    }

    /// <summary>Fills the labels named "@…" on and below an object from the strings table, the inactive ones too.</summary>
    public static void AutoSetLabel(SceneObject go) => KeyedLabel.Fill(go.GetAllInChildren<Label>());
}
