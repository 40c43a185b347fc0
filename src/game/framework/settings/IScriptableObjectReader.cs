namespace TOVAM;

/// <summary>Loads a settings asset on first use and keeps it for the run.</summary>
public abstract class IScriptableObjectReader<READER_T, ASSET_T>
    where READER_T : IScriptableObjectReader<READER_T, ASSET_T>, new()
    where ASSET_T : class, IAsset<ASSET_T>
{
    private static readonly READER_T s_reader = new();
    private static ASSET_T? s_asset;

    /// <summary>Null only when the content lacks the asset, which is an error each time it is asked for.</summary>
    public static ASSET_T ScriptableObject => (s_asset ??= Load())!;

    protected abstract string ScriptableObjectAssetNameInResources();

    private static ASSET_T? Load()
    {
        var name = s_reader.ScriptableObjectAssetNameInResources();
        var asset = Content.Find<ASSET_T>(name);
        if (asset is null)
            Log.Error($"Resources 资源目录中无法找到 配置文件 -> {name}");
        return asset;
    }
}
