using System.Globalization;
using System.Text.Json;

namespace TOVAM;

/// <summary>The files of an update, by their paths from the data folder.</summary>
public sealed class AssetsBundleManifest
{
    private const string BundlesFolder = AssetsBundlePathSetting.RootName + "/";

    public OrderedDictionary<string, BundleInfo> ResHashValues { get; } = [];

    /// <summary>Replaces the entries by those of a JSON text.</summary>
    /// <exception cref="FormatException">It is no manifest, or names a file outside the bundles' folder.</exception>
    public void Serialize(string json)
    {
        ResHashValues.Clear();
        try
        {
            using var document = JsonDocument.Parse(json.TrimStart('\uFEFF'));
            foreach (var entry in document.RootElement.EnumerateArray())
            {
                var size = long.Parse(entry.GetProperty("size").ToString(), CultureInfo.InvariantCulture);
                ResHashValues.Add(
                    Confined(entry.GetProperty("path").ToString()), new(entry.GetProperty("hash").ToString(), size));
            }
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            ResHashValues.Clear();
            throw new FormatException($"The manifest cannot be read: {exception.Message}", exception);
        }
    }

    public string ToJson() => WireJson.Write(ResHashValues.Select(entry =>
        new { path = entry.Key, size = entry.Value.size.ToString(CultureInfo.InvariantCulture), entry.Value.hash }));

    // Judged alike on every system, since one manifest serves them all. The rest of the data folder is the game's own, where
    // a manifest could otherwise replace the player's progress.
    private static string Confined(string path) =>
        !path.StartsWith(BundlesFolder, StringComparison.Ordinal) || path.AsSpan().ContainsAny("\\:\0")
        || path.Split('/').Any(part => part.Trim() is "" or "..")
            ? throw new FormatException($"'{path}' is not inside the bundles' folder.")
            : path;

    /// <param name="hash">The MD5 of the file once it is unpacked.</param>
    /// <param name="size">The bytes of the file as it is served.</param>
    public sealed record BundleInfo(string hash, long size)
    {
        public bool Matches(string digest) => hash.Equals(digest, StringComparison.OrdinalIgnoreCase);
    }
}
