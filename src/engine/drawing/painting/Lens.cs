namespace Bixie.Engine;

/// <summary>How a painter sees depth: the distances that meshes are cut at, and whether far things look smaller.</summary>
internal readonly record struct Lens(float Near, float Far, bool HasPerspective);
