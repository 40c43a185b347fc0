namespace Bixie.Engine;

/// <summary>Files that are whole or not there, whenever the game is killed. A failure is logged and play goes on.</summary>
public static class AtomicFile
{
    private const string DraftEnding = ".draft";

    /// <inheritdoc cref="Write(string, Action{Stream})"/>
    public static bool Write(string path, byte[] bytes) => Write(path, stream => stream.Write(bytes));

    /// <summary>Writes beside the target, flushes, and renames over it. False means the old file is still there.</summary>
    public static bool Write(string path, Action<Stream> write) => Try($"write {path}", () => WriteOrThrow(path, write));

    /// <summary>For callers that deal with a failure themselves.</summary>
    public static void WriteOrThrow(string path, Action<Stream> write)
    {
        var draft = path + DraftEnding;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var stream = new FileStream(draft, FileMode.Create, FileAccess.Write))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            Delete(draft);
        }
    }

    /// <summary>The file's bytes, or null when it is missing or cannot be read.</summary>
    public static byte[]? Read(string path) => Read(path, File.ReadAllBytes);

    /// <summary>What <paramref name="read"/> makes of the file at that path; null when it is missing or cannot be read.</summary>
    public static T? Read<T>(string path, Func<string, T?> read) where T : class
    {
        T? result = null;
        if (File.Exists(path))
            Try($"read {path}", () => result = read(path));
        return result;
    }

    /// <summary>True when the file is gone, or never was there.</summary>
    public static bool Delete(string path) => !File.Exists(path) || Try($"delete {path}", () => File.Delete(path));

    /// <summary>Renames in one step, over whatever has the new name.</summary>
    public static bool Move(string from, string to) => Try($"move {from} to {to}", () => File.Move(from, to, overwrite: true));

    /// <summary>
    /// Moves a file that cannot be used out of the way, beside it as ".damaged-1" or the next number free, so that it is
    /// neither read again nor written over, and says so. False when it could not even be moved.
    /// </summary>
    public static bool SetAside(string path, string fault)
    {
        var aside = Enumerable.Range(1, int.MaxValue - 1).Select(n => $"{path}.damaged-{n}").First(name => !Path.Exists(name));
        if (!Move(path, aside))
            return false;
        Log.Warning($"{path} {fault}, and was set aside as {Path.GetFileName(aside)}.");
        return true;
    }

    /// <summary>What went wrong, in words that point at the fault: a folder in a file's place reads as "access denied".</summary>
    public static string Why(Exception failure, string? path = null) =>
        path is not null && Directory.Exists(path) ? "it is a folder" : failure.Message.TrimEnd('.');

    private static bool Try(string what, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not {what}: {Why(exception)}.");
            return false;
        }
    }
}
