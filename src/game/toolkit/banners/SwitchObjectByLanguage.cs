namespace Bixie.Game.Toolkit;

/// <summary>Of its children, shows only those whose names end in "@cn" or in "@en", by the game's language.</summary>
public sealed class SwitchObjectByLanguage : Component
{
    private static string Ending => GetLanguage() == "chinese" ? "@cn" : "@en";

    /// <summary>The language's English name in lower case.</summary>
    public static string GetLanguage() => SettingReader.ScriptableObject.Language.ToString().ToLowerInvariant();

    /// <summary>The child of that name in the game's language, or null.</summary>
    public SceneObject? GetTargetLanguageObject(string name) => Owner.FindChild(name + Ending);

    protected override void OnCreate()
    {
        foreach (var child in Owner.Children)
            child.Active = child.Name.EndsWith(Ending, StringComparison.Ordinal);
    }
}
