namespace Bixie.Engine;

/// <summary>Draws what lies along its object's +z. A disabled one still draws when it is asked to.</summary>
public partial class Camera : Component
{
    /// <summary>With perspective, whatever touched the eye would be endlessly large.</summary>
    private const float LeastNear = 0.1f;

    private static readonly List<Camera> Running = [];

    /// <summary>
    /// The camera that shows the scene: the one marked as main, else the first on the screen that sees the default layer.
    /// </summary>
    public static Camera Main => FindMain() ?? throw new ContentException("the scene has no camera that sees the default layer");

    /// <summary>The running cameras, in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> All => Running;

    [Authored]
    public bool IsMain { get; set; }

    /// <summary>Half the height of what it sees, in world units.</summary>
    [Authored(Main = true)]
    public float Size { get; set; } = Screen.DesignHeight / Sprite.PixelsPerUnit / 2;

    /// <summary>
    /// Degrees from the bottom of its view to the top. With one it sees in perspective, and <see cref="Size"/> does not count.
    /// </summary>
    [Authored]
    public float? FieldOfView
    {
        get;
        set => field = value is null or (> 0 and < 180)
            ? value
            : throw new ArgumentException("a field of view lies between 0 and 180 degrees");
    }

    public bool HasPerspective => FieldOfView is not null;

    /// <summary>A camera of greater depth draws over one of lesser.</summary>
    [Authored]
    public float Depth { get; set; }

    /// <summary>The layers it sees.</summary>
    [Authored]
    public LayerMask CullingMask { get; set; } = Layer.Default;

    /// <summary>What it fills its viewport with first; null keeps what is there.</summary>
    [Authored]
    public Color? Background { get; set; }

    /// <summary>The part of the screen or texture it draws in, in fractions from the bottom left.</summary>
    [Authored]
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>It draws objects from this far in front of it to <see cref="Far"/>.</summary>
    [Authored]
    public float Near { get => HasPerspective ? Math.Max(field, LeastNear) : field; set; }

    [Authored]
    public float Far { get; set; } = 1000;

    /// <summary>Where it draws, if not on the screen.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary><see cref="Main"/>, or null while there is none.</summary>
    public static Camera? FindMain() =>
        Running.Find(static camera => camera.IsMain)
        ?? Running.Find(static camera => camera.Target is null && camera.CullingMask.Contains(Layer.Default));

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
