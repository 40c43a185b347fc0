namespace MoreGame;

// Downloaded pictures are kept as files for a day, with an index from their addresses in the preferences.
public sealed partial class PromoteManager
{
    private const string CACHE_KEY = "more_game_texs";
    private const string CacheFolder = "more_game";

    private readonly Dictionary<string, string> mCachedTextures = [];

    /// <summary>An address whose download failed stays in here, and so is not asked for again in this run.</summary>
    private readonly HashSet<string> mDownloading = [];

    /// <summary>How wide the icon button draws an icon, in the widget units of its template.</summary>
    private const float IconUnits = 120;

    /// <summary>An icon is downloaded at the size it is drawn at on this screen, and kept so.</summary>
    private static int IconPixels => (int)MathF.Ceiling(IconUnits * Screen.DesignScale);

    /// <summary>
    /// A new texture from the cache. When it has none that is fresh, or is told to fetch, it starts a download and gives null.
    /// </summary>
    /// <param name="widest">What a download is shrunk to; without it, the screen's width.</param>
    public Texture? GetTexture(string? url, bool isForFetching, int? widest = null)
    {
        if (string.IsNullOrEmpty(url))
            return null;
        if (!isForFetching && mCachedTextures.TryGetValue(url, out var path) && C.IsCacheValid(path))
            return ReadImage(path);
        if (mDownloading.Add(url))
            StartRoutine(CommonRequests.RequestImage(url, OnTextureFetched, widest ?? Screen.Width));
        return null;
    }

    private Texture? GetIcon(string? url, bool isForFetching) => GetTexture(url, isForFetching, IconPixels);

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
        if (IsSafeToKeep(url))
            StartRoutine(Keep(texture, url));
        else
            Log.Warning($"The icon {url} is not kept: its name is no plain file name.");
    }

    // Encoding a picture takes a frame's time several times over, so it is a job.
    private IEnumerable<Wait> Keep(Texture texture, string url)
    {
        var path = $"{Folders.Data}/{CacheFolder}/{LastSegment(url)}";
        var writing = Job.Start(() => AtomicFile.Write(path, texture.EncodePng()));
        yield return writing;
        if (!writing.Result)
            yield break;
        File.SetLastWriteTimeUtc(path, Clock.Instant.UtcDateTime);
        mDownloading.Remove(url);
        mCachedTextures[url] = path;
    }
}
