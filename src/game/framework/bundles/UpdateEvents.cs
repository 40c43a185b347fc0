namespace TOVAM;

/// <summary>A file that an update has to fetch.</summary>
/// <param name="key">Its path in the manifest.</param>
/// <param name="filePath">Where it is kept.</param>
/// <param name="size">Its bytes as it is served.</param>
public sealed record DownloadFile(string key, string filePath, long size);

public enum BundleUpdateState
{
    begin,
    unzip,
    end,
}

public delegate void EventAssetsBundlePredownload(DownloadFile[] prebundles);

public delegate void EventAssetsBundleDownload(int index, DownloadFile[] bundles, BundleUpdateState state, string? error);

public delegate void EventAssetsBundleDownloadProgress(int index, DownloadFile[] bundles, float progress);

public delegate void EventAssetsBundleUpdateFinish(bool IsSuccess);
