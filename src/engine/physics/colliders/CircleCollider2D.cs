namespace Bixie.Engine;

/// <summary>A circle round <see cref="Collider2D.Offset"/>. It stays round when stretched, and takes the larger scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    /// <summary>In the object's own units.</summary>
    [Authored(Main = true)]
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    private protected override void Trace(Outline outline, in Matrix4x4 toWorld)
    {
        var scale = MathF.Max(new Vector2(toWorld.M11, toWorld.M12).Length(), new Vector2(toWorld.M21, toWorld.M22).Length());
        outline.SetCircle(Vector2.Transform(Offset, toWorld), MathF.Abs(Radius) * scale);
    }
}
