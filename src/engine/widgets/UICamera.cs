namespace Bixie.Engine;

/// <summary>
/// Marks the camera of a widget tree. Every collider it sees stops a touch, whether or not anything listens there.
/// </summary>
public sealed class UICamera : Component
{
    private static readonly List<UICamera> Running = [];

    public static IReadOnlyList<UICamera> All => Running;

    /// <summary>The one that shows the page's own widgets, rather than a loading scene's.</summary>
    public static UICamera? Main =>
        Running.Find(static candidate => candidate.Camera.CullingMask.Contains(Layer.UI)) ?? Running.FirstOrDefault();

    public Camera Camera => field ??= Owner.Require<Camera>();

    /// <summary>When the main camera says no, a second finger is ignored while the first holds something.</summary>
    [Authored]
    public bool AllowMultiTouch { get; set; } = true;

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
