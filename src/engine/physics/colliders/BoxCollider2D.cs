namespace Bixie.Engine;

/// <summary>A rectangle round <see cref="Collider2D.Offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>In the object's own units.</summary>
    [Authored(Main = true)]
    public Vector2 Size { get; set => Reshape(ref field, value); } = Vector2.One;

    private protected override void Trace(Outline outline, in Matrix4x4 toWorld)
    {
        var half = Size / 2;
        outline.SetPolygon([-half, new(half.X, -half.Y), half, new(-half.X, half.Y)], Offset, toWorld);
    }
}
