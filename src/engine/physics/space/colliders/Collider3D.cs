namespace Bixie.Engine;

/// <summary>A solid in space that follows its object. It can be touched, hit by rays, and met by bodies.</summary>
public abstract class Collider3D : Component
{
    private static readonly List<Collider3D> RunningList = [];

    /// <summary>Every enabled one on an active object, oldest first. Walk it by index, which allocates nothing.</summary>
    public static IReadOnlyList<Collider3D> Running => RunningList;

    /// <summary>The shape's centre, in the object's own units.</summary>
    [Authored]
    public Vector3 Offset { get; set; }

    /// <summary>On a body with several colliders, that of the first counts for all.</summary>
    [Authored]
    public ContactMaterial Material { get; set; } = ContactMaterial.Plain;

    public Vector3 Center => Owner.ToWorld(Offset);

    /// <summary>Changes when its measures do.</summary>
    internal abstract int ShapeStamp { get; }

    /// <summary>Where a ray enters it. One that starts inside does not.</summary>
    internal abstract RayHit3D? Cast(in Ray ray);

    protected override void OnEnable() => RunningList.Add(this);

    protected override void OnDisable() => RunningList.Remove(this);

    /// <summary>A ray as seen from the shape's centre. Its direction is stretched so that distances stay the world's.</summary>
    private protected (Vector3 Origin, Vector3 Direction) Localise(in Ray ray, out Matrix4x4 normalToWorld)
    {
        // An object scaled to nothing gives no numbers, which then fail every test for a hit.
        Matrix4x4.Invert(Owner.LocalToWorld, out var toLocal);
        normalToWorld = Matrix4x4.Transpose(toLocal);
        return (Vector3.Transform(ray.Origin, toLocal) - Offset, Vector3.TransformNormal(ray.Direction, toLocal));
    }
}
