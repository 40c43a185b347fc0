using System.Runtime.InteropServices;
using SkiaSharp;

namespace Bixie.Engine.Tests;

public class ImageBlitterTests
{
    private const int Width = 96, Height = 80;
    private const int ImageWidth = 40, ImageHeight = 30;

    private static readonly SKRect WholeImage = SKRect.Create(ImageWidth, ImageHeight);
    private static readonly SKRect NoClip = SKRect.Create(Width, Height);

    /// <summary>
    /// Turns, mirrors, sizes, offsets, opacities, tints, parts, clips, and quads that run off the surface; sampled smoothly, and
    /// pixel for pixel.
    /// </summary>
    private static readonly Stroke[] Strokes =
    [
        new(0.1f, 1, 1, new(30.3f, 20.7f), 255, WholeImage, NoClip),
        new(-0.13f, 0.8f, 0.85f, new(20.5f, 33.25f), 180, WholeImage, NoClip),
        new(MathF.PI / 2, 1.1f, 1.1f, new(70.6f, 8.2f), 255, WholeImage, NoClip),
        new(0.05f, -1, 1, new(75.1f, 12.9f), 128, WholeImage, NoClip),
        new(0, -0.6f, -1.4f, new(60.4f, 70.3f), 255, WholeImage, NoClip),
        new(0.3f, 2, 2, new(15.2f, -4.6f), 77, WholeImage, NoClip),
        new(0, 0.5f, 0.5f, new(3.3f, 4.9f), 255, WholeImage, NoClip),
        new(0, 1.7f, 1.3f, new(-11.6f, 40.45f), 230, WholeImage, NoClip),
        new(0.2f, 1, 1, new(40.5f, 30.5f), 255, new(5.5f, 4.25f, 31, 22.6f), NoClip),
        new(-0.08f, 1.05f, 0.95f, new(25.7f, 15.1f), 200, WholeImage, new(30.4f, 20.6f, 61.2f, 45.5f)),
        new(0.4f, 1.2f, 1.2f, new(80.2f, 60.8f), 255, WholeImage, NoClip),
        new(0, -1, 1, new(90, 50), 200, new(3, 2, 35, 27), new(10, 10, 80, 70)),
        new(0.15f, 1.3f, 1.3f, new(35.4f, 20.2f), 255, WholeImage, NoClip) { Hue = new(255, 200, 40) },
        new(0, 0.9f, 0.9f, new(12.6f, 30.3f), 150, WholeImage, NoClip) { Hue = new(90, 160, 255) },
        new(0, 1, 1, new(30, 20), 255, WholeImage, NoClip) { Sampling = Raster.PixelForPixel },
        new(0, -1, 1, new(75, 12), 128, WholeImage, NoClip) { Sampling = Raster.PixelForPixel },
        new(0, 1, -1, new(20, 62), 220, new(3.5f, 2.25f, 33, 27.5f), new(10.4f, 10.6f, 80, 70)) { Sampling = Raster.PixelForPixel },
        new(0, -1, -1, new(25, 36), 255, WholeImage, NoClip) { Sampling = Raster.PixelForPixel, Hue = new(255, 200, 40) },
        new(0, 1, 1, new(-9, 61), 90, WholeImage, NoClip) { Sampling = Raster.PixelForPixel, Hue = new(90, 160, 255) },
        new(0, -1, 1, new(101, -7), 255, WholeImage, NoClip) { Sampling = Raster.PixelForPixel },
        new(0, 1, 1, new(-7, 44), 255, WholeImage, NoClip) { Sampling = Raster.PixelForPixel, IsOpaque = true },
        new(0, 1, -1, new(70, 66), 255, new(2.3f, 3, 37, 28.6f), NoClip) { Sampling = Raster.PixelForPixel, IsOpaque = true },
        new(0, 1.2f, 1.1f, new(30.2f, 10.6f), 255, WholeImage, NoClip) { IsOpaque = true },
    ];

    [Fact]
    public void ItPaintsWhereSkiaPaintsAndMuchWhatItPaints() => Assert.All(Strokes, PaintsAsSkiaDoes);

    [Fact]
    public void ItsColoursAreTheTrueMixesRounded() => Assert.All(Strokes, MixesTruly);

    [Fact]
    public void EachPixelIsTheSameHoweverTheSurfaceIsCutAndWithoutWideVectors() => Assert.All(Strokes, IsTheSameHoweverDrawn);

    private static void PaintsAsSkiaDoes(Stroke stroke)
    {
        using var image = MakeImage(stroke.Pixels(Smooth), stroke.IsOpaque);
        using var white = MakeImage((_, _) => uint.MaxValue);

        // Which pixels are painted, from an opaque image on black. Skia puts the quad's corners on a grid of 64ths of a pixel
        // and rounds centres that lie exactly on an edge the other way, so a few of the pixels along the edge may differ.
        var (ours, skias) = (Play(stroke, white, Background, ours: true), Play(stroke, white, Background, ours: false));
        var edge = EdgeDifferences(ours, skias);

        // Skia weighs the neighbours of a sample more coarsely, so the colours are held to its own only where they change
        // gently; the true mixes are the next test's. Where an image is only sized, Skia also cuts off what it should round.
        (ours, skias) = (Play(stroke, image, Background, ours: true), Play(stroke, image, Background, ours: false));
        var isOnlySized = stroke.Angle == 0;
        AssertNear(ours, skias, edge, tolerance: isOnlySized ? 3 : 2);
    }

    private static void MixesTruly(Stroke stroke)
    {
        using var image = MakeImage(stroke.Pixels(Noise), stroke.IsOpaque);
        var ours = Play(stroke, image, Background, ours: true);
        var truth = TrueMix(stroke, stroke.Pixels(Noise));
        AssertNear(ours, truth, EdgeDifferences(ours, truth), tolerance: 1);
    }

    /// <summary>Where the painted pixels differ, which may only be a few along the quad's edge.</summary>
    private static HashSet<int> EdgeDifferences(uint[] ours, uint[] theirs, Func<int, uint>? background = null)
    {
        background ??= Background;
        var (painted, differences) = (0, new HashSet<int>());
        for (var i = 0; i < ours.Length; i++)
        {
            painted += theirs[i] != background(i) ? 1 : 0;
            if ((ours[i] != background(i)) != (theirs[i] != background(i)))
            {
                Assert.True(IsOnEdge(theirs, i, background), $"pixel {i % Width},{i / Width} differs inside the quad");
                differences.Add(i);
            }
        }

        Assert.True(painted > 50, $"{painted} pixels painted");
        Assert.True(differences.Count <= 2 + painted / 200, $"{differences.Count} of {painted} pixels on the edge differ");
        return differences;
    }

    private static void AssertNear(uint[] ours, uint[] theirs, HashSet<int> edge, int tolerance)
    {
        for (var i = 0; i < ours.Length; i++)
        {
            if (!edge.Contains(i))
            {
                Assert.True(Near(ours[i], theirs[i], tolerance),
                    $"pixel {i % Width},{i / Width}: {ours[i]:X8} for {theirs[i]:X8}");
            }
        }
    }

    private static void IsTheSameHoweverDrawn(Stroke stroke)
    {
        using var image = MakeImage(stroke.Pixels(Noise), stroke.IsOpaque);
        var command = stroke.Command(image);
        var whole = Draw(area => ImageBlitter.TryDraw(command, Target(area.Pixels), area.Rect));
        var scalar = Draw(area => ImageBlitter.TryDraw(command, Target(area.Pixels), area.Rect, vectors: false));
        var tiled = Draw(area =>
        {
            foreach (var tile in Tiles())
                Assert.True(ImageBlitter.TryDraw(command, Target(area.Pixels), SKRectI.Intersect(tile, area.Rect)));
            return true;
        });

        Assert.Equal(whole, scalar);
        Assert.Equal(whole, tiled);
        Assert.Contains(whole, pixel => pixel != Background(0));

        uint[] Draw(Func<(uint[] Pixels, SKRectI Rect), bool> draw)
        {
            var pixels = Surface(Background);
            Assert.True(draw((pixels, Rounded(stroke.Clip))));
            return pixels;
        }
    }

    /// <summary>
    /// A sprite whose rows are clear at either end, by different lengths, some of them all clear and some painted up to an
    /// edge, is painted to the byte as it is when its clear ends are sampled too, however it is turned, sized or cut.
    /// </summary>
    [Fact]
    public void PassingOverTheClearEndsOfASpritesRowsChangesNoPixel()
    {
        using var sprite = MakeImage(Blob);
        using var unread = MakeImage(Blob);
        var everywhere = new Raster(unread.Image, WholeImage, 1) { InkRows = null };
        // Enlarged, a column of the image is more pixels than are spared round each row's ends.
        Stroke[] enlarged =
        [
            new(0.12f, 3.5f, 3.2f, new(4.3f, -20.6f), 255, WholeImage, NoClip),
            new(-0.2f, -3, 2.6f, new(88.2f, -6.4f), 200, WholeImage, NoClip),
        ];
        Assert.All(Strokes.Where(stroke => stroke.Sampling == Raster.Smooth && !stroke.IsOpaque).Concat(enlarged), stroke =>
        {
            var (trimmed, whole) = (Draw(stroke.Command(sprite)), Draw(stroke.Command(everywhere)));
            Assert.Equal(whole, trimmed);
            Assert.Contains(whole, pixel => pixel != Background(0));
            Assert.Equal(whole, Draw(stroke.Command(sprite), vectors: false));

            uint[] Draw(DrawCommand command, bool vectors = true)
            {
                var pixels = Surface(Background);
                foreach (var tile in Tiles())
                    ImageBlitter.TryDraw(command, Target(pixels), SKRectI.Intersect(tile, Rounded(stroke.Clip)), vectors);
                return pixels;
            }
        });

        // Clear for a stretch that grows and shrinks down the rows, painted up to the left edge in some and the right in others,
        // and all clear in the first rows and in one across the middle.
        static uint Blob(int x, int y)
        {
            var (from, to) = (Math.Max(0, 14 - y + y * y % 7), Math.Min(ImageWidth, 18 + 2 * y - y * y % 5));
            return y < 3 || y == 15 || x < from || x >= to ? 0 : Noise(x, y) | 0x10000000;
        }
    }

    /// <summary>
    /// A plain rectangle, sized and moved to edges on, between and half way between pixels, is filled at the pixels where Skia
    /// fills it, in the colour Skia lays, or puts in their place; the same however the surface is cut, and without wide vectors.
    /// </summary>
    [Fact]
    public void APlainRectangleIsFilledAsSkiaFillsIt()
    {
        (SKRect Area, Matrix3x2 Matrix, SKColor Colour, BlendMode Blend)[] rectangles =
        [
            (new(10, 5, 60, 40), Matrix3x2.Identity, new(43, 20, 51, 0x22), BlendMode.Normal),
            (new(-3.3f, 2.5f, 41.7f, 30.5f), Matrix3x2.CreateScale(1.5f, 2) * Matrix3x2.CreateTranslation(7.25f, 3.75f),
                new(255, 255, 255, 0xF0), BlendMode.Normal),
            (new(0, 0, 1, 1), Matrix3x2.CreateScale(-40.6f, 33.4f) * Matrix3x2.CreateTranslation(90.5f, 44.51f),
                new(90, 160, 255, 255), BlendMode.Normal),
            (new(-50, -50, 500, 500), Matrix3x2.Identity, new(255, 248, 236, 255), BlendMode.Replace),
            (new(20.49f, 10.5f, 77.5f, 61.2f), Matrix3x2.Identity, new(200, 40, 90, 0x80), BlendMode.Replace),
            (new(5, 5, 70, 70), Matrix3x2.Identity, new(200, 40, 90, 0), BlendMode.Normal),
        ];
        Assert.All(rectangles, rectangle =>
        {
            var command = new DrawCommand
            {
                Source = rectangle.Area,
                Matrix = rectangle.Matrix,
                Bounds = SKRect.Inflate(rectangle.Matrix.BoundsOf(rectangle.Area), 1, 1),
                Tint = rectangle.Colour,
                Blend = rectangle.Blend,
            };
            var (ours, skias) = (Play(command, ours: true), Play(command, ours: false));
            for (var i = 0; i < ours.Length; i++)
                Assert.True(Near(ours[i], skias[i], 1), $"{rectangle}: pixel {i % Width},{i / Width}: {ours[i]:X8} for {skias[i]:X8}");
            Assert.Equal(ours.Select(IsPainted), skias.Select(IsPainted));

            var (scalar, tiled) = (Surface(Background), Surface(Background));
            Assert.True(ImageBlitter.TryDraw(command, Target(scalar), new SKRectI(0, 0, Width, Height), vectors: false));
            foreach (var tile in Tiles())
                Assert.True(ImageBlitter.TryDraw(command, Target(tiled), tile));
            Assert.Equal(ours, scalar);
            Assert.Equal(ours, tiled);
        });

        bool IsPainted(uint pixel, int i) => pixel != Background(i);
    }

    private static uint[] Play(DrawCommand command, bool ours)
    {
        var list = new DrawList();
        list.Clips.Add(new(NoClip, 0, Matrix3x2.Identity, NoClip, -1));
        list.Commands.Add(command);
        return Play(list, Background, ours);
    }

    /// <summary>The surface cut into uneven tiles, some of them a single column or row wide.</summary>
    private static IEnumerable<SKRectI> Tiles()
    {
        int[] across = [0, 13, 37, 38, 70, Width], down = [0, 5, 22, 23, 51, Height];
        for (var row = 1; row < down.Length; row++)
        {
            for (var column = 1; column < across.Length; column++)
                yield return new SKRectI(across[column - 1], down[row - 1], across[column], down[row]);
        }
    }

    [Fact]
    public void SlicesOfAPictureMeetWithoutASeam()
    {
        using var white = MakeImage((_, _) => uint.MaxValue);
        for (var stretch = 1.1f; stretch < 2; stretch += 0.0731f)
        {
            // A frame's left end, its middle stretched, and its right end, meeting on pixels' centres.
            var list = new DrawList();
            list.Clips.Add(new(NoClip, 0, Matrix3x2.Identity, NoClip, -1));
            var (start, middleEnd) = (20.5f, 30.5f + 20 * stretch);
            Slice(new SKRect(0, 0, 10, 30), 1, start);
            Slice(new SKRect(10, 0, 30, 30), stretch, 30.5f - 10 * stretch);
            Slice(new SKRect(30, 0, 40, 30), 1, middleEnd - 30);
            var pixels = Surface(_ => 0);
            var target = Target(pixels);
            using var surface = SKSurface.Create(Raster.Format(Width, Height), target.Address, target.Stride);
            using var player = new CanvasPlayer(memory: target);
            player.Play(list, surface.Canvas, new SKRectI(0, 0, Width, Height));

            var row = pixels.AsSpan(20 * Width, Width);
            Assert.True(row[21..(int)(middleEnd + 10)].IndexOf(0u) < 0, $"a seam at a stretch of {stretch}");

            void Slice(SKRect part, float scale, float offset) =>
                list.Commands.Add(new Stroke(0, scale, 1, new(offset, 10), 255, part, NoClip).Command(white));
        }
    }

    /// <summary>
    /// A sheet bent over a mesh of twelve triangles, as Skia paints it: each pixel inside once, with no seam between two
    /// triangles and none painted twice, and the same however the surface is cut and without wide vectors.
    /// </summary>
    [Fact]
    public void AMeshIsPaintedOnceAtEachPixelAsSkiaPaintsIt()
    {
        using var even = MakeImage((_, _) => 0x80808080);
        using var image = MakeImage(Smooth);
        foreach (var tint in new[] { SKColors.White, new SKColor(255, 200, 40, 180) })
        {
            // Over black, a pixel painted once is half grey, twice lighter, and not at all black.
            var (ours, skias) = (PlayMesh(even, tint, _ => 0xFF000000, ours: true), PlayMesh(even, tint, _ => 0xFF000000, ours: false));
            var edge = EdgeDifferences(ours, skias, background: _ => 0xFF000000);
            AssertNear(ours, skias, edge, tolerance: 1);

            (ours, skias) = (PlayMesh(image, tint, Background, ours: true), PlayMesh(image, tint, Background, ours: false));
            AssertNear(ours, skias, edge, tolerance: 2);

            var list = Mesh(image, tint);
            var scalar = Surface(Background);
            Assert.True(ImageBlitter.TryDraw(list, list.Commands[0], Target(scalar), new(0, 0, Width, Height), vectors: false));
            var tiled = Surface(Background);
            foreach (var tile in Tiles())
                Assert.True(ImageBlitter.TryDraw(list, list.Commands[0], Target(tiled), tile));

            Assert.Equal(ours, scalar);
            Assert.Equal(ours, tiled);
        }
    }

    /// <summary>A grid of four corners by three, some of them waved, cut into two triangles a cell, over the whole image.</summary>
    private static DrawList Mesh(Raster image, SKColor tint)
    {
        var list = new DrawList();
        list.Clips.Add(new(NoClip, 0, Matrix3x2.Identity, NoClip, -1));
        var corner = new SKPoint[4, 3];
        for (var i = 0; i < 4; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                // Some edges run through the centres of pixels, which one triangle has to take and the other leave.
                var wave = new SKPoint(i == 2 ? 4.7f * MathF.Sin(j * 1.3f) : 0, j == 1 ? 5.1f * MathF.Sin(i * 0.9f + 0.4f) : 0);
                corner[i, j] = new SKPoint(12.5f + 22 * i, 9.5f + 24 * j) + wave;
            }
        }

        var (min, max) = (new SKPoint(float.MaxValue, float.MaxValue), new SKPoint(float.MinValue, float.MinValue));
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 2; j++)
            {
                foreach (var (ci, cj) in new[] { (i, j), (i + 1, j), (i + 1, j + 1), (i, j), (i + 1, j + 1), (i, j + 1) })
                {
                    var at = corner[ci, cj];
                    list.Corners.Add(at);
                    list.ImageCorners.Add(new(ci * ImageWidth / 3f, cj * ImageHeight / 2f));
                    (min, max) = (new(Math.Min(min.X, at.X), Math.Min(min.Y, at.Y)), new(Math.Max(max.X, at.X), Math.Max(max.Y, at.Y)));
                }
            }
        }

        list.Commands.Add(new DrawCommand
        {
            Raster = image,
            Matrix = Matrix3x2.Identity,
            Bounds = SKRect.Inflate(new SKRect(min.X, min.Y, max.X, max.Y), 1, 1),
            Tint = tint,
            CornerCount = list.Corners.Count,
        });
        return list;
    }

    private static uint[] PlayMesh(Raster image, SKColor tint, Func<int, uint> background, bool ours) =>
        Play(Mesh(image, tint), background, ours);

    [Fact]
    public void WhatItCannotDrawIsLeftToSkia()
    {
        using var image = MakeImage(Noise);
        var plain = Strokes[0].Command(image);
        DrawCommand[] others =
        [
            plain with { Blend = BlendMode.Additive },
            plain with { IsSilhouette = true },
            plain with { SmoothsEdges = true },
            plain with { Sampling = Raster.Shrunk },
            plain with { Sampling = Raster.PixelForPixel },
            plain with { Sampling = Raster.PixelForPixel, Matrix = Matrix3x2.CreateTranslation(10.5f, 3) },
            plain with { Sampling = Raster.PixelForPixel, Matrix = Matrix3x2.CreateScale(2, 1) },
            plain with { Raster = null },
        ];
        Assert.True(ImageBlitter.CanDraw(plain));
        Assert.All(others, command => Assert.False(ImageBlitter.TryDraw(command, default, default)));
    }

    private static bool Near(uint a, uint b, int tolerance)
    {
        for (var shift = 0; shift < 32; shift += 8)
        {
            if (Math.Abs((int)((a >> shift) & 255) - (int)((b >> shift) & 255)) > tolerance)
                return false;
        }

        return true;
    }

    private static bool IsOnEdge(uint[] pixels, int i, Func<int, uint> background)
    {
        var (x, y) = (i % Width, i / Width);
        var mine = IsPainted(i);
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                var (nx, ny) = (x + dx, y + dy);
                if (nx is >= 0 and < Width && ny is >= 0 and < Height && IsPainted(ny * Width + nx) != mine)
                    return true;
            }
        }

        return false;

        bool IsPainted(int at) => pixels[at] != background(at);
    }

    private static uint[] Play(Stroke stroke, Raster image, Func<int, uint> background, bool ours)
    {
        var list = new DrawList();
        list.Clips.Add(new(NoClip, 0, Matrix3x2.Identity, NoClip, -1));
        list.Clips.Add(new(stroke.Clip, 0, Matrix3x2.Identity, stroke.Clip, 0));
        list.Commands.Add(stroke.Command(image) with { Clip = 1 });
        return Play(list, background, ours);
    }

    /// <summary>Plays the list over the whole surface: with ours, its first command through the blitter; else all with Skia.</summary>
    private static uint[] Play(DrawList list, Func<int, uint> background, bool ours)
    {
        Assert.True(!ours || ImageBlitter.Draws(list, list.Commands[0]));
        var pixels = Surface(background);
        var target = Target(pixels);
        using var surface = SKSurface.Create(Raster.Format(Width, Height), target.Address, target.Stride);
        using var player = new CanvasPlayer(memory: ours ? target : null);
        player.Play(list, surface.Canvas, new SKRectI(0, 0, Width, Height));
        return pixels;
    }

    /// <summary>Pinned, to be drawn on through its address.</summary>
    private static uint[] Surface(Func<int, uint> background)
    {
        var pixels = GC.AllocateArray<uint>(Width * Height, pinned: true);
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = background(i);
        return pixels;
    }

    private static PixelTarget Target(uint[] pixels) =>
        new(Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0), Width * sizeof(uint));

    private static SKRectI Rounded(SKRect area) =>
        new((int)MathF.Floor(area.Left + 0.5f), (int)MathF.Floor(area.Top + 0.5f),
            (int)MathF.Floor(area.Right + 0.5f), (int)MathF.Floor(area.Bottom + 0.5f));

    /// <summary>Premultiplied: clear down the left, opaque in a band across the middle, and all opacities elsewhere.</summary>
    private static uint Noise(int x, int y)
    {
        var hash = (uint)(x * 73856093 ^ y * 19349663) * 2654435761u;
        var alpha = x < 4 ? 0u : y is >= 10 and < 18 ? 255u : (hash >> 24) | 0x30;
        uint Channel(int shift) => ((hash >> shift) & 255) * alpha / 255;
        return alpha << 24 | Channel(16) << 16 | Channel(8) << 8 | Channel(0);
    }

    /// <summary>Premultiplied: gentle slopes of colour, with a clear edge that fades in.</summary>
    private static uint Smooth(int x, int y)
    {
        var alpha = (uint)Math.Clamp((x - 2) * 12, 0, 255);
        uint Channel(int value) => (uint)value * alpha / 255;
        return alpha << 24 | Channel(40 + 4 * x) << 16 | Channel(250 - 4 * y) << 8 | Channel(100 + 2 * (x - y));
    }

    /// <summary>Opaque, and half clear in every third row, as a texture may be.</summary>
    private static uint Background(int i)
    {
        var hash = (uint)i * 2246822519u;
        var alpha = i / Width % 3 == 0 ? 128u : 255u;
        uint Channel(int shift) => ((hash >> shift) & 255) * alpha / 255;
        return alpha << 24 | Channel(20) << 16 | Channel(10) << 8 | Channel(0);
    }

    private static Raster MakeImage(Func<int, int, uint> pixel, bool isOpaque = false)
    {
        var pixels = new uint[ImageWidth * ImageHeight];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = pixel(i % ImageWidth, i / ImageWidth);
        var format = Raster.Format(ImageWidth, ImageHeight).WithAlphaType(isOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul);
        var image = SKImage.FromPixelCopy(format, MemoryMarshal.AsBytes(pixels.AsSpan()));
        return new(image, WholeImage, 1);
    }

    /// <summary>Each pixel of the image as it is mixed in truth, in doubles, or the background where it is not painted.</summary>
    private static uint[] TrueMix(Stroke stroke, Func<int, int, uint> image)
    {
        var pixels = Surface(Background);
        var command = stroke.Command(null!);
        var isNearest = stroke.Sampling == Raster.PixelForPixel;
        var m = command.Matrix;
        var (a, b, c, d) = ((double)m.M11, (double)m.M21, (double)m.M12, (double)m.M22);
        var determinant = a * d - b * c;
        var clip = Rounded(stroke.Clip);
        var part = SKRect.Intersect(stroke.Source, WholeImage);
        for (var y = Math.Max(0, clip.Top); y < Math.Min(Height, clip.Bottom); y++)
        {
            for (var x = Math.Max(0, clip.Left); x < Math.Min(Width, clip.Right); x++)
            {
                var (px, py) = (x + 0.5 - m.M31, y + 0.5 - m.M32);
                var (u, v) = ((d * px - b * py) / determinant, (a * py - c * px) / determinant);
                if (u < part.Left || u >= part.Right || v < part.Top || v >= part.Bottom)
                    continue;
                var colour = new double[4];
                // Blue, green and red are tinted by the hue; all four are faded.
                byte[] hue = [stroke.Hue.Blue, stroke.Hue.Green, stroke.Hue.Red, byte.MaxValue];
                for (var channel = 0; channel < 4; channel++)
                    colour[channel] = Sample(u, v, channel) * hue[channel] / 255 * stroke.Opacity / 255;
                var under = pixels[y * Width + x];
                var laid = 0u;
                for (var channel = 0; channel < 4; channel++)
                {
                    var value = colour[channel] + ((under >> (8 * channel)) & 255) * (1 - colour[3] / 255);
                    laid |= (uint)Math.Round(value) << (8 * channel);
                }

                pixels[y * Width + x] = laid;
            }
        }

        return pixels;

        double Sample(double u, double v, int channel)
        {
            if (isNearest)
                return At((int)Math.Floor(u), (int)Math.Floor(v));
            var (su, sv) = (u - 0.5, v - 0.5);
            var (x0, y0) = ((int)Math.Floor(su), (int)Math.Floor(sv));
            var (fx, fy) = (su - x0, sv - y0);
            var top = At(x0, y0) * (1 - fx) + At(x0 + 1, y0) * fx;
            return top * (1 - fy) + (At(x0, y0 + 1) * (1 - fx) + At(x0 + 1, y0 + 1) * fx) * fy;

            double At(int x, int y) =>
                (image(Math.Clamp(x, 0, ImageWidth - 1), Math.Clamp(y, 0, ImageHeight - 1)) >> (8 * channel)) & 255;
        }
    }

    /// <summary>An image turned by an angle, sized, and moved, drawn with an opacity, and tinted, inside a clip.</summary>
    private sealed record Stroke(
        float Angle, float ScaleX, float ScaleY, Vector2 Offset, byte Opacity, SKRect Source, SKRect Clip)
    {
        public SKColor Hue { get; init; } = SKColors.White;

        public SKSamplingOptions Sampling { get; init; } = Raster.Smooth;

        /// <summary>Drawn from an image that says it is opaque all over, which it then is.</summary>
        public bool IsOpaque { get; init; }

        public Func<int, int, uint> Pixels(Func<int, int, uint> pixel) =>
            IsOpaque ? (x, y) => Opaque(pixel(x, y)) : pixel;

        /// <summary>A premultiplied colour laid over black.</summary>
        private static uint Opaque(uint colour) => colour | 0xFF000000;

        public DrawCommand Command(Raster image)
        {
            var matrix = Matrix3x2.CreateScale(ScaleX, ScaleY) * Matrix3x2.CreateRotation(Angle)
                * Matrix3x2.CreateTranslation(Offset);
            return new DrawCommand
            {
                Raster = image,
                Source = Source,
                Matrix = matrix,
                Bounds = SKRect.Inflate(matrix.BoundsOf(Source), 1, 1),
                Sampling = Sampling,
                Tint = Hue.WithAlpha(Opacity),
            };
        }
    }
}
