using System.Collections.Concurrent;

namespace Bixie.Engine;

/// <summary>Loads assets by resource path, each once. Paths ignore case and have no ending. Any thread may ask.</summary>
public static class Content
{
    private static readonly ConcurrentBag<IShelf> Shelves = [];

    private interface IShelf
    {
        void LetGo();

        void Forget();
    }

    /// <summary>The asset at a path, which must exist.</summary>
    public static T Load<T>(string path) where T : class, IAsset<T> =>
        Find<T>(path) ?? throw new ContentException($"there is no {typeof(T).Name} at '{path}'");

    /// <summary>The asset at a path, or null when there is none. One that is there but wrong still throws.</summary>
    public static T? Find<T>(string path) where T : class, IAsset<T> => Shelf<T>.Instance.Get(path);

    /// <summary>Reads a YAML file into a plain data class; the usual body of an <see cref="IAsset{T}.Find"/>.</summary>
    public static T? ReadData<T>(string path, string ending = ".yaml") where T : class =>
        ContentFiles.Find(path, ending)?.ReadYaml().As<T>();

    /// <summary>
    /// Frees every asset that nothing uses any more. It collects garbage and packs the heap, so keep it behind a loading scene.
    /// </summary>
    public static void ReleaseUnused()
    {
        foreach (var shelf in Shelves)
            shelf.LetGo();
        // A plain collection keeps the heap it has freed and gives it back over the following minutes; this one gives it
        // back now, so that the next scene does not stack its own on top of it. Pixels are freed by finalizers: they go too.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
    }

    /// <summary>
    /// Lets go of the pixels of all art that has not been drawn for a second; drawing makes them again. For a scene that is
    /// about to be covered and left, so that the cover's art is not stacked on all that the scene has shown and hidden again.
    /// </summary>
    public static void LetGoOfIdlePixels() => RasterCache.DropIdle();

    /// <summary>The files changed: what is asked for from now on is read again.</summary>
    internal static void Forget()
    {
        foreach (var shelf in Shelves)
            shelf.Forget();
    }

    private sealed class Shelf<T> : IShelf where T : class, IAsset<T>
    {
        public static readonly Shelf<T> Instance = new();

        private readonly ConcurrentDictionary<string, Lazy<T?>> held = new(StringComparer.OrdinalIgnoreCase);

        /// <summary>
        /// The thread that is reading each path now. Not a thread static: the engine may be loaded more than once in a process,
        /// in assemblies that are unloaded again, and a thread that outlives one of them would keep its thread statics' slots.
        /// </summary>
        private readonly ConcurrentDictionary<string, int> underWay = new(StringComparer.OrdinalIgnoreCase);
        private readonly ConcurrentDictionary<string, WeakReference<T>> released = new(StringComparer.OrdinalIgnoreCase);

        private Shelf() => Shelves.Add(this);

        public T? Get(string path)
        {
            if (underWay.TryGetValue(path, out var reader) && reader == Environment.CurrentManagedThreadId)
                throw new ContentException($"the {typeof(T).Name} '{path}' builds on itself");
            return held.GetOrAdd(path, static (path, shelf) => shelf.ReadOnFirstUse(path), this).Value;
        }

        public void LetGo()
        {
            foreach (var path in held.Keys)
            {
                if (held.TryRemove(path, out var entry) && entry is { IsValueCreated: true, Value: { } asset })
                    released[path] = new(asset);
            }
        }

        public void Forget()
        {
            held.Clear();
            released.Clear();
        }

        private Lazy<T?> ReadOnFirstUse(string path) => new(() => Read(path));

        private T? Read(string path)
        {
            if (released.TryRemove(path, out var weak) && weak.TryGetTarget(out var survivor))
                return survivor;

            KeyValuePair<string, int> reading = new(path, Environment.CurrentManagedThreadId);
            underWay[path] = reading.Value;
            try
            {
                return T.Find(path);
            }
            finally
            {
                underWay.TryRemove(reading);
            }
        }
    }
}
