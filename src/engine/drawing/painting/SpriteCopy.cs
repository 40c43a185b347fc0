namespace Bixie.Engine;

/// <summary>One of a batch.</summary>
/// <param name="Placement">From the sprite's pixels, counted from its pivot with y up, to the painter's coordinates.</param>
/// <param name="Color">Its tint.</param>
public readonly record struct SpriteCopy(Matrix3x2 Placement, Color Color);
