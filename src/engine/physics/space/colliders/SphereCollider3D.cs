namespace Bixie.Engine;

/// <summary>A ball round <see cref="Collider3D.Offset"/>. On a stretched object it stays round, at the largest scale.</summary>
public sealed class SphereCollider3D : Collider3D
{
    /// <summary>In the object's own units.</summary>
    [Authored(Main = true)]
    public float Radius { get; set; } = 0.5f;

    internal float WorldRadius
    {
        get
        {
            var scale = Vector3.Abs(Owner.WorldScale);
            return Radius * Math.Max(scale.X, Math.Max(scale.Y, scale.Z));
        }
    }

    internal override int ShapeStamp => Radius.GetHashCode();

    internal override RayHit3D? Cast(in Ray ray)
    {
        var closest = Vector3.Dot(Center - ray.Origin, ray.Direction);
        var halfChordSquared = WorldRadius * WorldRadius - Vector3.DistanceSquared(ray.At(closest), Center);
        var enters = closest - MathF.Sqrt(halfChordSquared);
        var point = ray.At(enters);
        return halfChordSquared > 0 && enters >= 0 ? new(this, point, (point - Center).Normalized, enters) : null;
    }
}
