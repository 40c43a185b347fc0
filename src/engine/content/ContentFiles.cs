using System.Collections.Immutable;

namespace Bixie.Engine;

/// <summary>The files that content is loaded from. A later mount hides the files of the same name in earlier ones.</summary>
public static class ContentFiles
{
    private static ImmutableList<Mounted> mounts = [];

    public static IEnumerable<ContentFile> All =>
        mounts.SelectMany(mount => mount.Files.Values).DistinctBy(file => file.FullName, StringComparer.OrdinalIgnoreCase)
            .OrderBy(file => file.FullName, StringComparer.Ordinal);

    /// <summary>The folder "content" beside the program or, while developing, in the nearest folder above that has one.</summary>
    public static string? LocateFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var content = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(Path.Combine(content, "Fonts")))
                return content;
        }

        return null;
    }

    /// <summary>Disposing the result takes the files away again.</summary>
    public static IDisposable Mount(IEnumerable<ContentFile> files)
    {
        var mount = new Mounted();
        foreach (var file in files)
            mount.Files[file.FullName] = file;
        Change(all => all.Insert(0, mount));
        return mount;
    }

    public static IDisposable MountFolder(string folder) => Mount(
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Select(path =>
            new ContentFile(Path.GetRelativePath(folder, path).Replace('\\', '/'), () => File.OpenRead(path))));

    public static ContentFile? Find(string path, string ending)
    {
        foreach (var mount in mounts)
        {
            if (mount.Files.TryGetValue(path + ending, out var file))
                return file;
        }

        return null;
    }

    private static void Change(Func<ImmutableList<Mounted>, ImmutableList<Mounted>> change)
    {
        ImmutableInterlocked.Update(ref mounts, change);
        Content.Forget();
    }

    private sealed class Mounted : IDisposable
    {
        public Dictionary<string, ContentFile> Files { get; } = new(StringComparer.OrdinalIgnoreCase);

        public void Dispose() => Change(all => all.Remove(this));
    }
}
