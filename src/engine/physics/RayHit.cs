namespace Bixie.Engine;

/// <summary>Where a ray first is in a collider. For one that the ray starts in, that is exactly the ray's origin.</summary>
public readonly record struct RayHit(Collider2D Collider, Vector2 Point, Vector2 Normal, float Distance);
