using System.Text;

namespace TOVAM;

// A new file arrives beside the old one, and takes its place only when it is unpacked and has the manifest's hash.
public sealed partial class AssetsBundleUpdater
{
    private const string ArrivalEnding = "_temp_download";
    private const string UnpackedEnding = "_temp_uncompress";

    private static readonly TimeSpan PackagePatience = TimeSpan.FromSeconds(5);

    /// <summary>The files that are missing or differ; null when there are none.</summary>
    public static DownloadFile[]? CompareDiff(AssetsBundleManifest manifest) =>
        FilesOf(manifest).Where(
            file => !HasHash(file.filePath, manifest.ResHashValues[file.key])).ToArray() is [_, ..] files ? files : null;

    public static byte[]? ReadAllBytesFromStreamingAssets(string relativePath) =>
        PackagedData.Read(relativePath, PackagePatience);

    public static bool CopyStreamingAssetsToPersistent(string srcInStreamingAssets, string destInPersistent) =>
        ReadAllBytesFromStreamingAssets(srcInStreamingAssets) is { } bytes
            && AtomicFile.Write(Path.Combine(Folders.Data, destInPersistent), bytes);

    /// <summary>Unpacks a file in place, if it is packed.</summary>
    public static void DecompressFile(string filePath)
    {
        if (!CryptUtils.IsLZMACompressFile(filePath))
            return;
        CryptUtils.DecompressFileLZMA(filePath, filePath + UnpackedEnding);
        AtomicFile.Move(filePath + UnpackedEnding, filePath);
    }

    /// <inheritdoc cref="DecompressFile"/>
    public static void DecompressFileAsyn(string filePath, ED_Void? onFinished, ED_1Param<string> onFailed)
    {
        if (CryptUtils.IsLZMACompressFile(filePath))
            CryptUtils.DecompressFileLZMAAsyn(filePath, filePath + UnpackedEnding, "", _ => Replace(), onFailed);
        else
            onFinished?.Invoke();

        void Replace()
        {
            if (AtomicFile.Move(filePath + UnpackedEnding, filePath))
                onFinished?.Invoke();
            else
                onFailed($"{filePath} could not be replaced.");
        }
    }

    /// <summary>Throws all bundles away for the packaged ones, at once. Without a readable manifest it changes nothing.</summary>
    public void ForceReplaceBundleFromStreamingAssets()
    {
        if (!ReadPackagedManifest())
            return;
        AssetsBundlePathSetting.DeleteAll();
        AssetsBundlePathSetting.EnsureAllPath();
        foreach (var file in FilesOf(mSourceManifest))
        {
            if (CopyStreamingAssetsToPersistent(file.key, file.key + ArrivalEnding))
                Guard.Run(() => DecompressFile(file.filePath + ArrivalEnding), file.key);
            if (Accept(file) is { } error)
                Log.Error(error);
        }
    }

    private static IEnumerable<DownloadFile> FilesOf(AssetsBundleManifest manifest) =>
        manifest.ResHashValues.Select(
            entry => new DownloadFile(entry.Key, Path.Combine(Folders.Data, entry.Key), entry.Value.size));

    private static bool HasHash(string path, AssetsBundleManifest.BundleInfo info) =>
        AtomicFile.Read(path) is { } bytes && info.Matches(CryptUtils.Md5(bytes));

    /// <summary>Puts an unpacked arrival in its place, or says why not.</summary>
    private string? Accept(DownloadFile file)
    {
        var arrival = file.filePath + ArrivalEnding;
        var error =
            !HasHash(arrival, mSourceManifest.ResHashValues[file.key]) ? $"{file.key} is not the file that the manifest lists."
            : !AtomicFile.Move(arrival, file.filePath) ? $"{file.key} could not be stored."
            : null;
        AtomicFile.Delete(arrival);
        return error;
    }

    private bool ReadPackagedManifest() => TakeManifest(ReadAllBytesFromStreamingAssets(ManifestPath) ?? []);

    private bool TakeManifest(byte[] bytes)
    {
        try
        {
            mSourceManifest.Serialize(Encoding.UTF8.GetString(bytes));
            return true;
        }
        catch (FormatException unreadable)
        {
            Log.Error(unreadable.Message);
            return false;
        }
    }
}
