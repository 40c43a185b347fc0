using SkiaSharp;

namespace Bixie.Engine;

/// <summary>
/// A rectangle, perhaps rounded, that limits drawing, within the clip at index <paramref name="Outer"/> (or -1).
/// </summary>
/// <param name="Area">The rectangle, in its own space.</param>
/// <param name="Radius">Of its corners.</param>
/// <param name="Matrix">From its own space to the surface's pixels.</param>
/// <param name="Bounds">What it and those around it let through at most, in the surface's pixels.</param>
/// <param name="Outer">The clip around it.</param>
internal readonly record struct ClipShape(SKRect Area, float Radius, Matrix3x2 Matrix, SKRect Bounds, int Outer);
