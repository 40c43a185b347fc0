namespace Bixie.Game.Framework;

/// <summary>The framework's own singleton. Those made on first use gather under one lasting object, "Boot".</summary>
public abstract class TMMonoSingleton<T> : Component where T : TMMonoSingleton<T>, new()
{
    private const string BootName = "Boot";

    private static T? mInstance;
    private static bool applicationIsQuitting;

    /// <summary>Null once an instance has been destroyed.</summary>
    public static T? Instance => mInstance.IsAlive
        ? mInstance
        : mInstance = applicationIsQuitting ? null : Scenes.FindAll<T>().FirstOrDefault() ?? Create();

    /// <summary>Does nothing: <c>Instance.Startup()</c> is how a caller makes sure that the singleton exists.</summary>
    public void Startup() { }

    public void DestroySelf()
    {
        Dispose();
        mInstance = null;
        Owner.Destroy();
    }

    protected virtual void Init() { }

    protected virtual void Dispose() { }

    protected sealed override void OnCreate()
    {
        if (!mInstance.IsAlive)
        {
            mInstance = (T)this;
        }
        else if (mInstance != this)
        {
            Log.Warning($"Destroy unused instances of {typeof(T).Name}");
            Owner.Destroy();
        }

        Owner.Parent?.KeepAcrossScenes();
        Init();
    }

    protected override void OnDestroy() => applicationIsQuitting = true;

    private static T Create() => new SceneObject(typeof(T).Name, Scenes.Find(BootName) ?? new SceneObject(BootName)).Add<T>();
}
