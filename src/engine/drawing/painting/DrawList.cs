using System.Runtime.InteropServices;
using SkiaSharp;

namespace Bixie.Engine;

/// <summary>A frame as the painter recorded it, for any surface to play back, on any number of threads.</summary>
internal sealed class DrawList
{
    public List<DrawCommand> Commands { get; } = [];
    public List<ClipShape> Clips { get; } = [];

    /// <summary>Three for each triangle, in the surface's pixels.</summary>
    public List<SKPoint> Corners { get; } = [];

    /// <summary>Where each of the <see cref="Corners"/> lies in its image.</summary>
    public List<SKPoint> ImageCorners { get; } = [];

    public List<Coat> Coats { get; } = [];

    /// <summary>The colours of those corners that belong to meshes.</summary>
    public List<SKColor> CornerTints { get; } = [];

    /// <summary>The corners of a command's triangles, on the surface.</summary>
    public ReadOnlySpan<SKPoint> CornersOf(in DrawCommand command) =>
        CollectionsMarshal.AsSpan(Corners).Slice(command.FirstCorner, command.CornerCount);

    /// <summary>Where the corners of a command's triangles lie in its image.</summary>
    public ReadOnlySpan<SKPoint> ImageCornersOf(in DrawCommand command) =>
        CollectionsMarshal.AsSpan(ImageCorners).Slice(command.FirstCorner, command.CornerCount);

    /// <summary>The colours at the corners of a command's triangles; none for triangles cut from an image.</summary>
    public ReadOnlySpan<SKColor> CornerTintsOf(in DrawCommand command) => command.Raster is null
        ? CollectionsMarshal.AsSpan(CornerTints).Slice(Coats[command.Coat].FirstTint, command.CornerCount)
        : [];

    public void Clear()
    {
        Commands.Clear();
        Clips.Clear();
        Corners.Clear();
        ImageCorners.Clear();
        Coats.Clear();
        CornerTints.Clear();
    }
}
