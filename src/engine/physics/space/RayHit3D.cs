namespace Bixie.Engine;

/// <summary>Where a ray enters a collider. Only a mesh has a <paramref name="TexturePoint"/>.</summary>
public readonly record struct RayHit3D(
    Collider3D Collider, Vector3 Point, Vector3 Normal, float Distance, Vector2 TexturePoint = default);
