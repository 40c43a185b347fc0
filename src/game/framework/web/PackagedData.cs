namespace TOVAM;

/// <summary>The read-only files that come with the game, for what is read as a plain file and not as content.</summary>
public static class PackagedData
{
    /// <summary>The game's own package, the largest of its files with room to spare.</summary>
    private const long MostBytes = 256 << 20;

    /// <summary>A folder, or a web address where a platform serves its package that way.</summary>
    public static string Address { get; set; } = ContentFiles.LocateFolder() ?? AppContext.BaseDirectory;

    /// <summary>Null when the file is missing, or has not come within the patience. It holds the frame meanwhile.</summary>
    public static byte[]? Read(string relativePath, TimeSpan patience)
    {
        if (!Address.Contains("://", StringComparison.Ordinal))
            return AtomicFile.Read(Path.Combine(Address, relativePath));

        using var request = new WebRequest(UrlOf(Address, relativePath)) { Timeout = patience, MostBytes = MostBytes };
        request.SendAndBlock();
        return request.Error is null ? request.Bytes : null;
    }

    internal static string UrlOf(string baseAddress, string relativePath) =>
        $"{baseAddress.TrimEnd('/', '\\')}/{string.Join('/', relativePath.Split('/').Select(Uri.EscapeDataString))}";
}
