namespace Bixie.Engine;

/// <summary>An area that follows its object. It can be touched, hit by rays, and met by whatever has a body.</summary>
public abstract class Collider2D : Component
{
    private static readonly List<Collider2D> RunningList = [];

    private int outlineVersion = -1;

    /// <summary>Every enabled collider on an active object, oldest first. Walk it by index, which allocates nothing.</summary>
    public static IReadOnlyList<Collider2D> Running => RunningList;

    /// <summary>A trigger reports what passes through it; a solid collider stops it.</summary>
    [Authored]
    public bool IsTrigger { get; set; }

    /// <summary>The shape's centre, in the object's own units.</summary>
    [Authored]
    public Vector2 Offset { get; set => Reshape(ref field, value); }

    /// <summary>From 0 to 1, where a body keeps all its speed. Of two that meet, the bouncier counts.</summary>
    [Authored]
    public float Bounce { get; set; }

    /// <summary>Two that meet slide freely if either has none.</summary>
    [Authored]
    public float Friction { get; set; } = 0.4f;

    /// <summary>The upright rectangle round it, in the world.</summary>
    public Rect Bounds => Rect.Between(Outline.Min, Outline.Max);

    internal Outline Outline
    {
        get
        {
            if (outlineVersion != Owner.TransformVersion)
            {
                outlineVersion = Owner.TransformVersion;
                Trace(field, Owner.LocalToWorld);
            }

            return field;
        }
    } = new();

    /// <summary>The body that carries it, as of the latest physics step.</summary>
    internal Body2D? Body { get; set; }

    /// <summary>Whether a point in the world is in it. A disabled or hidden collider holds none.</summary>
    public bool Contains(Vector2 worldPoint) => IsRunning && Outline.Contains(worldPoint);

    /// <summary>Depth is ignored.</summary>
    public bool Contains(Vector3 worldPoint) => Contains(worldPoint.XY);

    protected override void OnEnable() => RunningList.Add(this);

    protected override void OnDisable() => RunningList.Remove(this);

    private protected abstract void Trace(Outline outline, in Matrix4x4 toWorld);

    private protected void Reshape<T>(ref T measure, T value) => (measure, outlineVersion) = (value, -1);
}
