namespace Bixie.Game.Framework;

/// <summary>
/// A component of which there is one: the one in the scene, or else one made on first use and kept for the run.
/// </summary>
public abstract class Singleton<T> : Component where T : Component, new()
{
    private static readonly Lock _lock = new();
    private static T? _instance;
    private static bool applicationIsQuitting;

    /// <summary>Null only once it has been destroyed, which is when the game closes.</summary>
    public static T Instance
    {
        get
        {
            if (applicationIsQuitting)
            {
                Log.Warning($"[Singleton] Instance '{typeof(T)}' already destroyed on application quit. "
                    + "Won't create again - returning null.");
                return null!;
            }

            lock (_lock)
                return _instance ??= FindInScenes() ?? Create();
        }
    }

    protected override void OnDestroy() => applicationIsQuitting = true;

    private static T? FindInScenes()
    {
        var found = Scenes.FindAll<T>();
        if (found.Count > 1)
        {
            Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! "
                + "Reopening the scene might fix it.");
        }
        else if (found is [var only])
        {
            Log.Info($"[Singleton] Using instance already created: {only.Owner.Name}");
        }

        return found.FirstOrDefault();
    }

    private static T Create()
    {
        var owner = new SceneObject($"(singleton) {typeof(T).FullName}");
        owner.KeepAcrossScenes();
        Log.Info($"[Singleton] An instance of {typeof(T)} is needed, so '{owner}' was created.");

        // Known before it is added, so that its creation step can already ask for it.
        return owner.Add(_instance = new T());
    }
}
