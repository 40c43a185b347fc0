/*
 * Seals the component's own callbacks and gives subclasses the Super hooks instead, so the host's
 * naming and per-frame work cannot be overridden away. OnCreate names the object and then runs
 * SuperOnAwake, which registers the single instance and adds the sound manager. Messages from the
 * device arrive at the [Callable] methods, two of which pass them on as static events.
 */
namespace Bixie.Game.Framework;

/// <summary>
/// The one object that lives from launch to exit: it owns the sound manager and receives the device's messages.
/// </summary>
public class QXApplication : Component
{
    /// <summary>The object name that the device sends its messages to.</summary>
    public const string HostName = "_TMLibraryHost_";

    private const int FramesPerSecond = 60;

    public enum MoreGameEvent
    {
        Show,
        Close,
        Selected,
    }

    public static event Action? onApplicationDidEnterBackground;

    public static event Action? onApplicationWillEnterForeground;

    public static QXApplication? AppInstance { get; private set; }

    [Callable]
    public void Native_Callback(string param) => QXUtils.Native_Callback(param);

    /// <summary>
    /// An override must call this base method, or subscribers to the static event are not told.
    /// </summary>
    [Callable]
    public virtual void ApplicationDidEnterBackground() => Guard.Raise(onApplicationDidEnterBackground);

    [Callable]
    public virtual void ApplicationWillEnterForeground() => Guard.Raise(onApplicationWillEnterForeground);

    public virtual void OnMoreGameEvent(MoreGameEvent e) { }

    protected virtual void SuperOnAwake()
    {
        // Checked before anything is assigned, so a second host leaves the first registered.
        // AppInstance is not set back to null, so this runs through once per launch.
        if (AppInstance is not null)
            throw new InvalidOperationException("TMLibrary: There can be only one instance for QXApplication.");

        App.TargetFrameRate = FramesPerSecond;
        AppInstance = this;
        Owner.Add<QXSound2D>();
        Owner.KeepAcrossScenes();
    }

    protected virtual void SuperOnStart() => OnApplicationStart();

    protected virtual void SuperLateUpdate() { }

    protected virtual void OnApplicationStart() { }

    protected sealed override void OnCreate()
    {
        // Named before SuperOnAwake, so the object already answers to HostName while subclasses
        // set up.
        Owner.Name = HostName;
        SuperOnAwake();
    }

    protected sealed override void OnStart() => SuperOnStart();

    protected sealed override void LateUpdate()
    {
        if (Input.WasReleased(Key.Menu))
            QXUtils.CallAction_Void(QXUtils.ACTION_VOID_CONFIRM_QUIT, "");
        SuperLateUpdate();
        QXUtils.LateUpdate();
    }
}
