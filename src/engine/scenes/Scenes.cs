namespace Bixie.Engine;

/// <summary>The loaded scenes, and the way from one to the next. A load takes hold at the start of a frame.</summary>
public static class Scenes
{
    private static readonly Queue<SceneLoad> Loads = new();
    private static readonly List<Scene> LoadedScenes = [new("")];

    /// <summary>Raised once a scene's objects exist, before any of them is created.</summary>
    public static event Action<(Scene Scene, LoadMode Mode)>? Loaded;

    public static event Action<Scene>? Unloaded;

    /// <summary>The scene last loaded singly. New objects without a parent go into it.</summary>
    public static Scene Active => LoadedScenes[0];

    public static IReadOnlyList<Scene> All => LoadedScenes;

    public static bool IsLoading => Loads.Count > 0;

    /// <summary>
    /// In a window, frames go on while worker threads prepare a scene's art and sound. Without one a load takes exactly
    /// one frame and prepares nothing, and no frame waits on a worker (see <see cref="Job{T}"/>), which keeps a
    /// run repeatable and fast.
    /// </summary>
    public static bool LoadsInBackground { get; set; }

    /// <summary>Holds the objects that are kept across scenes.</summary>
    internal static Scene Lasting { get; } = new("(lasting)");

    public static SceneLoad Load(string name, LoadMode mode = LoadMode.Single)
    {
        var load = new SceneLoad(name, mode);
        Loads.Enqueue(load);
        return load;
    }

    /// <summary>The first active object with that name, or at the end of that path; the path may begin at any depth.</summary>
    public static SceneObject? Find(string path)
    {
        foreach (var scene in LoadedScenes)
        {
            if (FindAmong(scene.Roots, path) is { } found)
                return found;
        }

        return FindAmong(Lasting.Roots, path);
    }

    /// <summary>Like <see cref="Find(string)"/>, for an object whose absence is a mistake in the content.</summary>
    public static SceneObject Require(string path) =>
        Find(path) ?? throw new ContentException($"the scene {Active.Name} has no active object {path}");

    public static IEnumerable<SceneObject> ActiveObjects() => LoadedScenes.Append(Lasting)
        .SelectMany(scene => scene.Roots).SelectMany(root => root.Subtree()).Where(found => found.IsActiveInTree);

    /// <summary>Every such component on an active object. It walks all scenes: not for every frame.</summary>
    public static List<T> FindAll<T>() => [.. ActiveObjects().SelectMany(found => found.Components.OfType<T>())];

    /// <summary>Sends a message to every active object that can take it.</summary>
    public static void Broadcast(string method, object? argument = null)
    {
        foreach (var receiver in ActiveObjects().ToList())
            receiver.Send(method, argument, required: false);
    }

    internal static void FinishLoads()
    {
        for (var waiting = Loads.Count; waiting > 0 && Loads.Peek().IsReady; waiting--)
        {
            var load = Loads.Dequeue();
            Guard.Run(load, Open, $"Loading the scene '{load.Name}'");
            load.IsDone = true;
        }
    }

    internal static void UnloadEverything()
    {
        Loads.Clear();
        UnloadAll();
        Lasting.DestroyAll();
    }

    private static void Open(SceneLoad load)
    {
        // A scene that cannot be read leaves the old one standing.
        var file = load.TakeFile();
        if (load.Mode == LoadMode.Single)
        {
            UnloadAll();
            LoadedScenes.Clear();
        }

        var scene = file.Build(load.Name);
        LoadedScenes.Add(scene);
        Guard.Raise(Loaded, (scene, load.Mode));
        scene.Awaken();
    }

    private static void UnloadAll()
    {
        // The active scene goes last: it takes whatever the others make as they are destroyed.
        foreach (var scene in Enumerable.Reverse(LoadedScenes))
        {
            scene.DestroyAll();
            Guard.Raise(Unloaded, scene);
        }

        // The lists of what runs would let go of the old objects at their next turn, after the new scene has been made; a
        // loading scene that frees memory as it is made would find them all still held, with their art.
        Hooks.DropStopped();
        Routines.DropStopped();
        DelayedCalls.DropOver();
        Tweens.DropOrphans();
    }

    private static SceneObject? FindAmong(IReadOnlyList<SceneObject> objects, string path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path.AsSpan(0, slash);
        for (var i = 0; i < objects.Count; i++)
        {
            var found = !name.SequenceEqual(objects[i].Name) ? null
                : slash < 0 ? objects[i] : objects[i].FindChild(path.AsSpan(slash + 1));
            if (found is { IsActiveInTree: true })
                return found;
        }

        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i].IsActiveInTree && FindAmong(objects[i].Children, path) is { } found)
                return found;
        }

        return null;
    }
}
