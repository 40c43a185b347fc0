using SkiaSharp;

namespace Bixie.Engine;

/// <summary>One recorded stroke: a plain rectangle, a part of an image, triangles cut from an image, or shapes.</summary>
internal struct DrawCommand
{
    /// <summary>Null for a plain rectangle, and for shapes.</summary>
    public Raster? Raster;

    /// <summary>Shapes to play back, in their artwork's coordinates.</summary>
    public SKPicture? Shapes;

    /// <summary>The rectangle to paint, in the image's pixels if there is one.</summary>
    public SKRect Source;

    /// <summary>From <see cref="Source"/> to the surface's pixels.</summary>
    public Matrix3x2 Matrix;

    /// <summary>What it may touch on the surface.</summary>
    public SKRect Bounds;

    public SKSamplingOptions Sampling;
    public SKColor Tint;
    public BlendMode Blend;
    public bool IsSilhouette;
    public bool SmoothsEdges;

    /// <summary>Index into <see cref="DrawList.Clips"/>.</summary>
    public int Clip;

    /// <summary>Its triangles' corners, if it has any, in <see cref="DrawList.Corners"/>.</summary>
    public int FirstCorner, CornerCount;

    /// <summary>For triangles without a <see cref="Raster"/>: index into <see cref="DrawList.Coats"/>.</summary>
    public int Coat;
}
