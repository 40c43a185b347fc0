namespace Bixie.Engine;

/// <summary>Two colliders that touch: solid ones at a point, triggers anywhere.</summary>
internal readonly record struct Contact(Collider2D First, Collider2D Second, Vector2? Point = null)
{
    /// <summary>The same from step to step, whichever collider was found first.</summary>
    public (int, int, bool) Key => (Math.Min(First.Id, Second.Id), Math.Max(First.Id, Second.Id), Point is null);

    public float Gap => Vector2.DistanceSquared(First.Outline.Centre, Second.Outline.Centre);
}
