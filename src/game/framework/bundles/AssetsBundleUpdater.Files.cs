using System.Text;

namespace TOVAM;

// A new file arrives beside the old one, and takes its place only when it is unpacked and has the manifest's hash.
public sealed partial class AssetsBundleUpdater
{
    private const string ArrivalEnding = "_temp_download";
    private const string UnpackedEnding = "_temp_uncompress";

    /// <summary>How many times the size that the manifest gives it a file may unpack to: a bomb stops there.</summary>
    private const long MostUnpackedPerByte = 64;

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
    /// <param name="mostBytes">What it may unpack to; a file that would be larger throws, and stays as it was.</param>
    public static void DecompressFile(string filePath, long mostBytes = long.MaxValue)
    {
        if (!CryptUtils.IsLZMACompressFile(filePath))
            return;
        CryptUtils.DecompressFileLZMA(filePath, filePath + UnpackedEnding, mostBytes);
        if (!AtomicFile.Move(filePath + UnpackedEnding, filePath))
            throw new IOException($"{filePath} could not be replaced.");
    }

    /// <summary>Unpacks a file in place, if it is packed, and gives its digest; both on a worker.</summary>
    /// <inheritdoc cref="DecompressFile"/>
    public static void DecompressFileAsyn(
        string filePath, ED_1Param<string> onFinished, ED_1Param<string> onFailed, long mostBytes = long.MaxValue) =>
        WorkerReporter.Start("__BundleThread__", () =>
        {
            DecompressFile(filePath, mostBytes);
            return CryptUtils.Md5FromFile(filePath);
        }, onFinished, onFailed);

    private static long MostUnpacked(DownloadFile file) => Math.Max(file.size, 1) * MostUnpackedPerByte;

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
                Guard.Run(() => DecompressFile(file.filePath + ArrivalEnding, MostUnpacked(file)), file.key);
            if (Accept(file) is { } error)
                Log.Error(error);
        }
    }

    private static IEnumerable<DownloadFile> FilesOf(AssetsBundleManifest manifest) =>
        manifest.ResHashValues.Select(
            entry => new DownloadFile(entry.Key, Path.Combine(Folders.Data, entry.Key), entry.Value.size));

    private static bool HasHash(string path, AssetsBundleManifest.BundleInfo info) =>
        DigestOf(path) is { } digest && info.Matches(digest);

    private static string? DigestOf(string path) => AtomicFile.Read(path, CryptUtils.Md5FromFile);

    /// <summary>Puts an unpacked arrival in its place, or says why not.</summary>
    /// <param name="digest">The arrival's, where it is known already.</param>
    private string? Accept(DownloadFile file, string? digest = null)
    {
        var arrival = file.filePath + ArrivalEnding;
        var error =
            (digest ?? DigestOf(arrival)) is not { } made || !mSourceManifest.ResHashValues[file.key].Matches(made)
                ? $"{file.key} is not the file that the manifest lists."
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
