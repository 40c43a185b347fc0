namespace TOVAM;

/// <summary>The way to the settings: <c>SettingReader.ScriptableObject</c>.</summary>
public sealed class SettingReader : IScriptableObjectReader<SettingReader, SettingAsset>
{
    protected override string ScriptableObjectAssetNameInResources() => "SettingAsset";
}
