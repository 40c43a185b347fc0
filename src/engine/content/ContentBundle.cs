using System.IO.Compression;

namespace Bixie.Engine;

/// <summary>A zip of ordinary content files. While it is open they load by their paths, like the game's own.</summary>
public sealed class ContentBundle : IDisposable
{
    private readonly List<ContentFile> files;
    private readonly IDisposable mount;

    private ContentBundle(List<ContentFile> files) => (this.files, mount) = (files, ContentFiles.Mount(files));

    /// <summary>Null when the file is missing or no zip.</summary>
    public static ContentBundle? Open(string path)
    {
        try
        {
            using var zip = ZipFile.OpenRead(path);
            return new([.. zip.Entries.Where(entry => entry.Name != "").Select(Unpack)]);
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The asset of that name, in whichever of the bundle's folders; null when it has none.</summary>
    public T? Find<T>(string name) where T : class, IAsset<T> => files
        .Where(file => file.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
        .Select(file => Content.Find<T>(file.Path))
        .FirstOrDefault(asset => asset is not null);

    public void Dispose() => mount.Dispose();

    // Into memory, so that any thread can read it and the zip can be replaced meanwhile.
    private static ContentFile Unpack(ZipArchiveEntry entry)
    {
        var bytes = new ContentFile(entry.FullName, entry.Open).ReadBytes();
        return new(entry.FullName, () => new MemoryStream(bytes, writable: false));
    }
}
