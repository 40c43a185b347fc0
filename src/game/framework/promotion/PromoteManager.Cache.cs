namespace MoreGame;

// Downloaded pictures are kept as files for a day, with an index from their addresses in the preferences.
public sealed partial class PromoteManager
{
    private const string CACHE_KEY = "more_game_texs";
    private const string CacheFolder = "more_game";

    private readonly Dictionary<string, string> mCachedTextures = [];

    /// <summary>An address whose download failed stays in here, and so is not asked for again in this run.</summary>
    private readonly HashSet<string> mDownloading = [];

    /// <summary>
    /// A new texture from the cache. When it has none that is fresh, or is told to fetch, it starts a download and gives null.
    /// </summary>
    public Texture? GetTexture(string? url, bool isForFetching)
    {
        if (string.IsNullOrEmpty(url))
            return null;
        if (!isForFetching && mCachedTextures.TryGetValue(url, out var path) && C.IsCacheValid(path))
            return ReadImage(path);
        if (mDownloading.Add(url))
            StartRoutine(CommonRequests.RequestImage(url, OnTextureFetched));
        return null;
    }

    /// <summary>Downloads a picture again if the cache has it but it has grown old.</summary>
    public IEnumerable<Wait> RequestImage(string url, Action<Texture, string>? callback) =>
        mCachedTextures.TryGetValue(url, out var path) && !C.IsCacheValid(path) ? CommonRequests.RequestImage(url, callback) : [];

    public void SaveDict()
    {
        Preferences.SetString(
            CACHE_KEY, string.Concat(mCachedTextures.Select(entry => $"{entry.Key}|{entry.Value}{Environment.NewLine}")));
        Preferences.Save();
    }

    private static string LastSegment(string url) => url[(url.LastIndexOf('/') + 1)..];

    private static Texture? ReadImage(string path)
    {
        var texture = Texture.Load(path);
        if (texture is null)
            Log.Error($"{path} is no picture.");
        return texture;
    }

    // The server chooses the address, so it must be able neither to lead out of the folder nor to add lines to the index.
    private static bool IsSafeToKeep(string url) => LastSegment(url) is var name
        && name.Trim('.', ' ') != "" && !name.AsSpan().ContainsAny('\\', ':')
            && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && !url.Any(char.IsControl);

    private static string? SaveImage(Texture texture, string name)
    {
        var path = $"{Folders.Data}/{CacheFolder}/{name}";
        if (!AtomicFile.Write(path, texture.EncodePng()))
            return null;
        File.SetLastWriteTimeUtc(path, Clock.Instant.UtcDateTime);
        GC.Collect();
        return path;
    }

    private void InitDict()
    {
        mCachedTextures.Clear();
        foreach (var line in Preferences.GetString(CACHE_KEY).Split('\n', StringSplitOptions.TrimEntries))
        {
            if (line.Split('|') is [var url, var path] && File.Exists(path))
                mCachedTextures[url] = path;
        }

        SaveDict();
    }

    private void OnTextureFetched(Texture texture, string url)
    {
        if (!IsSafeToKeep(url))
        {
            Log.Warning($"The icon {url} is not kept: its name is no plain file name.");
        }
        else if (SaveImage(texture, LastSegment(url)) is { } path)
        {
            mDownloading.Remove(url);
            mCachedTextures[url] = path;
        }
    }
}
