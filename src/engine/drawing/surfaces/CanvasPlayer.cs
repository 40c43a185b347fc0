using System.Runtime.InteropServices;
using SkiaSharp;

namespace Bixie.Engine;

/// <summary>Plays a recorded frame back on a canvas. Each thread needs its own.</summary>
/// <param name="batch">Given where joining copies of an image pays.</param>
/// <param name="memory">The canvas's pixels, where it draws into memory: the common images are drawn there directly.</param>
internal sealed class CanvasPlayer(QuadBatch? batch = null, PixelTarget? memory = null) : IDisposable
{
    private const int ShortestRun = 4;

    private readonly SKPaint paint = new();
    private readonly SKRoundRect rounded = new();

    /// <summary>
    /// Plays what touches <paramref name="area"/> of the canvas, clipped to it, from the command at <paramref name="first"/> on.
    /// </summary>
    public void Play(DrawList list, SKCanvas canvas, SKRectI area, int first = 0)
    {
        // The canvas is saved and clipped only for what Skia draws; the blitter keeps to the clip's pixels itself.
        var (saved, inArea, clip, clipped) = (-1, -1, -1, -1);
        SKRectI? inMemory = null;
        var commands = CollectionsMarshal.AsSpan(list.Commands);
        for (var i = first; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            if (!Touches(command.Bounds, area))
                continue;

            if (command.Clip != clip)
            {
                clip = command.Clip;
                inMemory = memory is not null && ImageBlitter.IsFast && ImageBlitter.ClipPixels(list, clip) is { } pixels
                    ? SKRectI.Intersect(pixels, area)
                    : null;
            }

            if (inMemory is { } inside && ImageBlitter.TryDraw(list, command, memory!.Value, inside))
                continue;
            if (clip != clipped)
            {
                if (saved < 0)
                {
                    saved = canvas.Save();
                    canvas.ClipRect(area);
                    inArea = canvas.Save();
                }

                canvas.RestoreToCount(inArea);
                canvas.Save();
                Clip(list, canvas, clipped = clip);
            }

            if (batch is not null && QuadBatch.RunLength(commands[i..]) is >= ShortestRun and var length)
            {
                Load(canvas, command with { Tint = SKColors.White, Matrix = Matrix3x2.Identity }, command.Raster!.Shader);
                batch.Draw(canvas, commands.Slice(i, length), paint);
                i += length - 1;
            }
            else
            {
                Draw(list, canvas, command);
            }
        }

        if (saved >= 0)
            canvas.RestoreToCount(saved);
        paint.Shader = null;
    }

    /// <summary>Whether what a command may touch meets the area, edges included, and so is played there.</summary>
    public static bool Touches(SKRect bounds, SKRectI area) =>
        !(bounds.Bottom < area.Top || bounds.Top > area.Bottom || bounds.Right < area.Left || bounds.Left > area.Right);

    public void Dispose()
    {
        paint.Dispose();
        rounded.Dispose();
    }

    private void Clip(DrawList list, SKCanvas canvas, int index)
    {
        for (; index >= 0; index = list.Clips[index].Outer)
        {
            var clip = list.Clips[index];
            canvas.SetMatrix(clip.Matrix.ToSkia());
            rounded.SetRect(clip.Area, clip.Radius, clip.Radius);
            canvas.ClipRoundRect(rounded, antialias: clip.Radius > 0 || !clip.Matrix.IsUpright());
        }
    }

    private void Draw(DrawList list, SKCanvas canvas, in DrawCommand command)
    {
        if (command.CornerCount > 0)
        {
            DrawTriangles(list, canvas, command);
            return;
        }

        if (command.Shapes is not null)
        {
            // Their tint was laid on each shape as they were recorded.
            canvas.SetMatrix(command.Matrix.ToSkia());
            canvas.DrawPicture(command.Shapes);
            return;
        }

        Load(canvas, command, null);
        if (command.Raster is not null)
            canvas.DrawImage(command.Raster.Image, command.Source, command.Source, command.Sampling, paint);
        else
            canvas.DrawRect(command.Source, paint);
    }

    private void DrawTriangles(DrawList list, SKCanvas canvas, in DrawCommand command)
    {
        var fill = command.Raster is null ? list.Coats[command.Coat].Fill : command.Raster.Shader;
        var inImage = fill is null ? [] : list.ImageCornersOf(command);
        Load(canvas, command, fill);
        SkiaNative.DrawTriangles(canvas, list.CornersOf(command), inImage, list.CornerTintsOf(command), paint);
    }

    private void Load(SKCanvas canvas, in DrawCommand command, SKShader? shader)
    {
        canvas.SetMatrix(command.Matrix.ToSkia());
        paint.Shader = shader;
        paint.IsAntialias = command.SmoothsEdges;
        var isPlain = command.Raster is null && shader is null;
        new Tinting(command.Tint, command.Blend, command.IsSilhouette).ApplyTo(paint, isPlain ? null : SKColors.White);
    }
}
