/*
 * Opens bundles from the data folder when they are first asked for, keeps them by kind and name,
 * and hands out scenes, models and atlases from them. The static methods work through one
 * component, made on first use, which puts the updater on its own object. The three update methods
 * unload what is open before they call the updater, so a file is not replaced while its old bundle
 * is still in the cache.
 */
namespace TOVAM;

/// <summary>
/// Keeps downloadable content up to date, and loads it by kind and name. What is missing or damaged gives null.
/// </summary>
public sealed class AssetsBundleManager : Component
{
    private static AssetsBundleManager? sInstance;

    private readonly Dictionary<(AssetBundleType Kind, string Name), ContentBundle> mAssetBundles = [];
    /// <summary>
    /// Atlases found in UI bundles. They belong to those bundles, so both caches have to be emptied
    /// together, as UnloadBundles does.
    /// </summary>
    private readonly Dictionary<string, Atlas> mAtlasDic = [];
    /// <summary>
    /// Set by OnCreate, which must have run by the time Instance returns, since
    /// UpdaterAfterUnloading reads this at once.
    /// </summary>
    private AssetsBundleUpdater mAssetsBundleUpdater = null!;

    private static AssetsBundleManager Instance =>
        sInstance ??= new SceneObject("_Assets_Bundle_Manager").Add<AssetsBundleManager>();

    public static void ClearCache()
    {
        // Unloading comes first, so that no cached bundle outlives its file.
        UnloadAllBundles();
        AssetsBundlePathSetting.DeleteAll();
    }

    public static void UnloadAllBundles() => Instance.UnloadBundles();

    public static void UpdateBundleFromStreamingAssets(
        EventAssetsBundleDownload? processCallback, EventAssetsBundlePredownload? predownloadCallback,
        EventAssetsBundleUpdateFinish? onFinishCallback) =>
        UpdaterAfterUnloading().UpdateBundleFromStreamingAssets(processCallback, predownloadCallback, onFinishCallback);

    public static void UpdateBundleFromWebService(
        EventAssetsBundleDownload? processCallback, EventAssetsBundlePredownload? predownloadCallback,
        EventAssetsBundleUpdateFinish? onFinishCallback,
        EventAssetsBundleDownloadProgress? onDownloadProgressCallback, string ipAddress) => UpdaterAfterUnloading()
        .UpdateBundleFromWebService(
            ipAddress, processCallback, predownloadCallback, onFinishCallback, onDownloadProgressCallback);

    public static void ForceReplaceBundleFromStreamingAssets() => UpdaterAfterUnloading().ForceReplaceBundleFromStreamingAssets();

    /// <summary>After this, the bundle's scenes load by their names.</summary>
    public static bool LoadScene(string sceneBundleName) =>
        Instance.LoadBundle(AssetBundleType.Scene, sceneBundleName) is not null;

    public static SceneObject? LoadModel(string modelBundleName, string objectName) =>
        Instance.LoadBundle(AssetBundleType.Model, modelBundleName)?.Find<Template>(objectName)?.Instantiate();

    public static Atlas? LoadUIAtlas(string atlasName)
    {
        var atlases = Instance.mAtlasDic;
        // Only an atlas that was found is stored. A miss gives null and is tried again at the next
        // call, which can succeed once an update has brought the bundle.
        if (!atlases.ContainsKey(atlasName)
            && Instance.LoadBundle(AssetBundleType.UI, atlasName)?.Find<Atlas>(atlasName) is { } atlas)
            atlases[atlasName] = atlas;
        return atlases.GetValueOrDefault(atlasName);
    }

    protected override void OnCreate()
    {
        mAssetsBundleUpdater = Owner.Add<AssetsBundleUpdater>();
        Owner.KeepAcrossScenes();
    }

    protected override void OnDestroy()
    {
        UnloadBundles();
        // The next use of Instance then makes a new object instead of reaching for the destroyed
        // one.
        sInstance = null;
    }

    private static AssetsBundleUpdater UpdaterAfterUnloading()
    {
        UnloadAllBundles();
        return Instance.mAssetsBundleUpdater;
    }

    /// <summary>
    /// A bundle is opened once and then shared: Model and "hero" open hero.assetbundle in the Model
    /// folder. The kind is part of the key, so a scene and a model may have the same name. A bundle
    /// that does not open is not remembered.
    /// </summary>
    private ContentBundle? LoadBundle(AssetBundleType kind, string name)
    {
        if (!mAssetBundles.ContainsKey((kind, name))
            && ContentBundle.Open($"{AssetsBundlePathSetting.PathOf(kind)}/{name}.assetbundle") is { } bundle)
            mAssetBundles[(kind, name)] = bundle;
        return mAssetBundles.GetValueOrDefault((kind, name));
    }

    private void UnloadBundles()
    {
        foreach (var bundle in mAssetBundles.Values)
            bundle.Dispose();
        mAssetBundles.Clear();
        mAtlasDic.Clear();
    }
}
