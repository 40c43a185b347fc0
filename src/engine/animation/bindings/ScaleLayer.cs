namespace Bixie.Engine;

/// <summary>Lays a factor over an object's scale. Whatever anyone else sets the scale to becomes the new base.</summary>
internal struct ScaleLayer
{
    private Vector3 basis;
    private Vector3? written;

    /// <param name="squash">Above 1 taller and thinner, below 1 lower and wider.</param>
    public void Apply(SceneObject target, float size, float squash)
    {
        if (target.LocalScale != written)
            basis = target.LocalScale;
        written = target.LocalScale = basis * new Vector3(size / MathF.Max(squash, 0.01f), size * squash, 1);
    }
}
