/*
 * Calls libSkiaSharp's C functions directly with the raw handles of SkiaSharp's objects. Each
 * filter or set of vertices is made, handed to Skia and released within one method, so callers
 * have nothing native to free. A tint stays on its paint until SetTint replaces it or ClearTint
 * removes it.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Bixie.Engine;

/// <summary>The few Skia calls whose managed wrappers would leave garbage behind in every frame.</summary>
internal static unsafe partial class SkiaNative
{
    private const string Library = "libSkiaSharp";

    /// <summary>Mixes a colour into all that the paint draws.</summary>
    public static void SetTint(SKPaint paint, SKColor tint, SKBlendMode mode)
    {
        var filter = NewColorFilter((uint)tint, mode);
        SetColorFilter(paint.Handle, filter);
        // The paint takes a reference of its own, so only the one from creation is dropped here. A
        // zero filter leaves the paint untinted.
        if (filter != 0)
            ReleaseColorFilter(filter);
    }

    public static void ClearTint(SKPaint paint) => SetColorFilter(paint.Handle, 0);

    public static void DrawTriangles(
        SKCanvas canvas, ReadOnlySpan<SKPoint> corners, ReadOnlySpan<SKPoint> inImage, ReadOnlySpan<SKColor> tints, SKPaint paint)
    {
        fixed (SKPoint* from = inImage, to = corners)
        fixed (SKColor* colors = tints)
        {
            // Skia copies the arrays, so they are pinned only for this block. Without indices,
            // corners are taken in threes: six make two triangles. Only the length of corners is
            // passed, so the other spans must be at least as long.
            var vertices = NewVertices(SKVertexMode.Triangles, corners.Length, to, from, colors, 0, null);
            DrawVertices(canvas.Handle, vertices, SKBlendMode.Modulate, paint.Handle);
            ReleaseVertices(vertices);
        }
    }

    [LibraryImport(Library, EntryPoint = "sk_colorfilter_new_mode")]
    private static partial nint NewColorFilter(uint color, SKBlendMode mode);

    [LibraryImport(Library, EntryPoint = "sk_colorfilter_unref")]
    private static partial void ReleaseColorFilter(nint filter);

    [LibraryImport(Library, EntryPoint = "sk_paint_set_colorfilter")]
    private static partial void SetColorFilter(nint paint, nint filter);

    [LibraryImport(Library, EntryPoint = "sk_vertices_make_copy")]
    private static partial nint NewVertices(
        SKVertexMode mode, int count, void* corners, void* inImage, void* colors, int indexCount, ushort* indices);

    [LibraryImport(Library, EntryPoint = "sk_vertices_unref")]
    private static partial void ReleaseVertices(nint vertices);

    [LibraryImport(Library, EntryPoint = "sk_canvas_draw_vertices")]
    private static partial void DrawVertices(nint canvas, nint vertices, SKBlendMode mode, nint paint);
}
