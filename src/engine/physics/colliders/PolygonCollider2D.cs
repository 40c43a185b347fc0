namespace Bixie.Engine;

/// <summary>Any shape whose edges do not cross. A flat one touches nothing, but still has its bounds.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    /// <summary>The corners, either way round, in the object's own units. To change one, set them all again.</summary>
    [Authored(Main = true)]
    public Vector2[] Points { get; set => Reshape(ref field, value); } = [];

    private protected override void Trace(Outline outline, in Matrix4x4 toWorld) => outline.SetPolygon(Points, Offset, toWorld);
}
