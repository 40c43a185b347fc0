namespace TOVAM;

public enum AssetBundleType
{
    Model,
    Scene,
    UI,

    /// <summary>The number of kinds.</summary>
    Quantity,
}

/// <summary>Where bundles are kept. Asking for a folder makes it.</summary>
public static class AssetsBundlePathSetting
{
    /// <summary>The root's name in the data folder, which is also the start of every path of a manifest.</summary>
    public const string RootName = "AssetsBundle";

    public static string AssetsBundleRootPath => EnsurePath($"{Folders.Data}/{RootName}");

    public static string ModelPath => PathOf(AssetBundleType.Model);

    public static string UIPath => PathOf(AssetBundleType.UI);

    public static string ScenePath => PathOf(AssetBundleType.Scene);

    public static string ConfigDataFilePath => $"{AssetsBundleRootPath}/ConfigData.assetbundle";

    public static string EnsurePath(string path)
    {
        Directory.CreateDirectory(path);
        return path;
    }

    public static void EnsureAllPath() => _ = (ModelPath, UIPath, ScenePath);

    internal static string PathOf(AssetBundleType kind) => EnsurePath($"{AssetsBundleRootPath}/{kind}");

    internal static void DeleteAll() => Directory.Delete(AssetsBundleRootPath, recursive: true);
}
