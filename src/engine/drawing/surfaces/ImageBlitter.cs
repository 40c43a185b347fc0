using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Bixie.Engine;

/// <summary>Pixels in memory for a player to draw into: premultiplied BGRA, <paramref name="Stride"/> bytes a row.</summary>
internal readonly record struct PixelTarget(nint Address, int Stride);

/// <summary>
/// Draws the stroke that nearly every frame is made of, several times faster than Skia does on the CPU: a part of an image
/// through a matrix, smoothly, faded by an opacity, laid over what is there, with hard edges, inside an upright rectangle.
/// An image drawn pixel for pixel, moved by whole pixels and perhaps mirrored, is copied rather than sampled; drawn here, it
/// costs none of what each of Skia's calls costs, which a frame cut into many tiles pays for every image in every tile.
/// A pixel is painted when its centre, taken back into the image, falls inside the part, and what it is painted depends only
/// on where it is, never on where drawing began: a frame drawn in bands or tiles is the same as one drawn whole.
/// </summary>
/// <remarks>
/// Smooth sampling weighs the four pixels round the sample, clamped to the image's edge, with weights of 15 bits, and keeps
/// 7 bits below each channel until the end. The vector path does 8 pixels at a time and gives the same bytes as the scalar one.
/// </remarks>
internal static unsafe partial class ImageBlitter
{
    private const int Lanes = 8;

    /// <summary>As many rows of an image as a row of the surface may cross for its clear ends to be looked up.</summary>
    private const int MostInkRows = 32;
    private const float WeightScale = 1 << 15;

    /// <summary>Two channels of a pixel, each with 7 bits below it, in the two halves of 32 bits.</summary>
    private const uint Fixed7 = 0x7F807F80;

    private static readonly Vector256<uint> TwoChannels = Vector256.Create(0x00FF00FFu);

    private static readonly Vector256<float> LaneCentres = Vector256.Create(0.5f, 1.5f, 2.5f, 3.5f, 4.5f, 5.5f, 6.5f, 7.5f);
    private static readonly Vector256<int> LaneNumbers = Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7);

    private static readonly Vector256<int> Backwards = Vector256.Create(7, 6, 5, 4, 3, 2, 1, 0);

    /// <summary>For a byte shuffle that puts a pixel's alpha in both 16 bit halves of its 32.</summary>
    private static readonly Vector256<byte> AlphaTwice = Vector256.Create(
        2, 0x80, 2, 0x80, 6, 0x80, 6, 0x80, 10, 0x80, 10, 0x80, 14, 0x80, 14, 0x80,
        2, 0x80, 2, 0x80, 6, 0x80, 6, 0x80, 10, 0x80, 10, 0x80, 14, 0x80, 14, (byte)0x80);

    /// <summary>Whether this processor has the wide vectors that make it faster than Skia; without them, Skia draws all.</summary>
    public static bool IsFast => Avx2.IsSupported;

    /// <summary>Whether the command is one that this draws, wherever it is.</summary>
    public static bool CanDraw(in DrawCommand command) =>
        IsPlainRectangle(command) || IsPlainImage(command) && command.CornerCount == 0
        && (command.Sampling == Raster.Smooth || command.Sampling == Raster.PixelForPixel && IsWholePixels(command.Matrix));

    /// <summary>Whether the command lays an image in memory over what is there, plainly, with hard edges.</summary>
    private static bool IsPlainImage(in DrawCommand command) =>
        command is { Raster: { Address: not 0, IsFreed: false }, Shapes: null, Blend: BlendMode.Normal }
        && command is { IsSilhouette: false, SmoothsEdges: false };

    /// <summary>
    /// Whether the command fills an upright rectangle with one colour, laid over what is there or in its place, with hard
    /// edges: a dimming mask, a cover, a camera's background.
    /// </summary>
    private static bool IsPlainRectangle(in DrawCommand command) =>
        command is { Raster: null, Shapes: null, CornerCount: 0, IsSilhouette: false, SmoothsEdges: false }
        && command.Blend is BlendMode.Normal or BlendMode.Replace && command.Matrix.IsUpright();

    /// <summary>Whether the command is drawn here, and not left to Skia, wherever it is in the frame.</summary>
    public static bool Draws(DrawList list, in DrawCommand command) =>
        IsFast && (command.CornerCount > 0 ? CanDrawTriangles(list, command) : IsDrawable(command, out _))
        && ClipPixels(list, command.Clip) is not null;

    /// <summary>As the other, for triangles too, whose corners are in the list.</summary>
    public static bool TryDraw(DrawList list, in DrawCommand command, PixelTarget target, SKRectI area, bool vectors = true) =>
        command.CornerCount > 0 ? TryDrawTriangles(list, command, target, area, vectors) : TryDraw(command, target, area, vectors);

    /// <summary>Whether the command is one that this draws, with the matrix that takes the surface back into its image.</summary>
    private static bool IsDrawable(in DrawCommand command, out Matrix3x2 inverse)
    {
        inverse = default;
        return CanDraw(command) && Matrix3x2.Invert(command.Matrix, out inverse) && IsFinite(inverse);
    }

    /// <summary>Whether a matrix only moves by whole pixels, and perhaps mirrors.</summary>
    private static bool IsWholePixels(in Matrix3x2 m) =>
        m is { M12: 0, M21: 0 } && MathF.Abs(m.M11) == 1 && MathF.Abs(m.M22) == 1
        && m.M31 == MathF.Round(m.M31) && m.M32 == MathF.Round(m.M32);

    /// <summary>
    /// Draws the command into the pixels inside <paramref name="area"/>, or does nothing and says so when it is not one that
    /// this draws.
    /// </summary>
    /// <param name="vectors">False to take the path of a processor without wide vectors.</param>
    public static bool TryDraw(in DrawCommand command, PixelTarget target, SKRectI area, bool vectors = true)
    {
        if (!IsDrawable(command, out var inverse))
            return false;
        if (command.Raster is not { } raster)
        {
            Fill(command, target, area, vectors && Avx2.IsSupported);
            return true;
        }

        var source = SKRect.Intersect(command.Source, raster.Pixels);
        var bounds = command.Matrix.BoundsOf(source);
        var inside = source;
        if (command.Matrix is { M12: 0, M21: 0 })
        {
            // Upright, it covers whole rows and columns, and the pixels on an edge between two pieces of art go to one of
            // them, as with Skia, however the pieces round their own edges: a picture cut in slices shows no seam.
            area = SKRectI.Intersect(area, Covered(bounds));
            inside = SkiaGeometry.Everywhere;
        }

        var (top, bottom) = (Math.Max(area.Top, Floor(bounds.Top)), Math.Min(area.Bottom, Floor(bounds.Bottom) + 1));
        var blit = new Blit(raster, inverse, inside, command.Tint, copies: command.Sampling == Raster.PixelForPixel);
        var (left, right) = (Math.Max(area.Left, Floor(bounds.Left)), Math.Min(area.Right, Floor(bounds.Right) + 1));
        if (source.IsEmpty || left >= right)
            return true;
        vectors &= Avx2.IsSupported;
        for (var y = top; y < bottom; y++)
            blit.DrawRow((uint*)(target.Address + (nint)y * target.Stride), y, left, right, vectors);
        return true;
    }

    /// <summary>
    /// Fills the pixels whose centres lie inside the rectangle, as Skia does without smoothing, with its colour laid over them,
    /// or in their place.
    /// </summary>
    private static void Fill(in DrawCommand command, PixelTarget target, SKRectI area, bool vectors)
    {
        area = SKRectI.Intersect(area, Covered(command.Matrix.BoundsOf(command.Source)));
        var colour = (uint)SKPMColor.PreMultiply(command.Tint);
        var isReplaced = command.Blend == BlendMode.Replace || command.Tint.Alpha == byte.MaxValue;
        if (area.Width <= 0 || area.Height <= 0 || colour == 0 && !isReplaced)
            return;
        for (var y = area.Top; y < area.Bottom; y++)
        {
            var row = (uint*)(target.Address + (nint)y * target.Stride) + area.Left;
            if (isReplaced)
                new Span<uint>(row, area.Width).Fill(colour);
            else
                Blit.LayOver(row, area.Width, colour, vectors);
        }
    }

    /// <summary>The pixels that a chain of clips lets through, if each is an upright rectangle with square corners.</summary>
    public static SKRectI? ClipPixels(DrawList list, int index)
    {
        var pixels = new SKRectI(int.MinValue, int.MinValue, int.MaxValue, int.MaxValue);
        for (; index >= 0; index = list.Clips[index].Outer)
        {
            var clip = list.Clips[index];
            if (clip.Radius > 0 || !clip.Matrix.IsUpright())
                return null;
            // As a clip without smoothing does: each edge goes to the nearest line between pixels.
            var area = clip.Matrix.BoundsOf(clip.Area);
            var rounded = new SKRectI(Round(area.Left), Round(area.Top), Round(area.Right), Round(area.Bottom));
            pixels = SKRectI.Intersect(pixels, rounded);
        }

        return pixels;
    }

    private static int Floor(float value) => (int)Math.Clamp(MathF.Floor(value), int.MinValue / 2, int.MaxValue / 2);

    private static int Round(float value) => Floor(value + 0.5f);

    /// <summary>The first pixel whose centre lies past an edge, taken to 256ths of a pixel.</summary>
    private static int Cover(float edge) => Round(MathF.Round(edge * 256) / 256);

    /// <summary>The pixels whose centres lie inside an upright rectangle on the surface.</summary>
    private static SKRectI Covered(SKRect bounds) =>
        new(Cover(bounds.Left), Cover(bounds.Top), Cover(bounds.Right), Cover(bounds.Bottom));

    private static bool IsFinite(in Matrix3x2 m) =>
        float.IsFinite(m.M11 + m.M12 + m.M21 + m.M22 + m.M31 + m.M32);

    /// <summary>Everything about one command that its rows need.</summary>
    /// <param name="source">Where the centres of painted pixels lie in the image.</param>
    /// <param name="tint">Multiplies each colour of a sample, and its opacity all four, as a tint and a fade do with Skia.</param>
    /// <param name="copies">Takes each pixel as it is, from a matrix that moves by whole pixels, rather than sampling.</param>
    private readonly struct Blit(Raster raster, in Matrix3x2 inverse, SKRect source, SKColor tint, bool copies)
    {
        private readonly uint* image = (uint*)raster.Address;
        private readonly int rowPixels = raster.RowPixels;
        private readonly int lastX = raster.Width - 1, lastY = raster.Height - 1;

        // From a pixel's centre on the surface to the image: u = x * ux + (y * uy + u0), and v alike.
        private readonly float ux = inverse.M11, uy = inverse.M21, u0 = inverse.M31;
        private readonly float vx = inverse.M12, vy = inverse.M22, v0 = inverse.M32;

        private readonly bool isOpaque = raster.IsOpaque;
        private readonly (int First, int End)[]? ink = raster.InkRows;

        /// <summary>Whether a sample is tinted or faded at all.</summary>
        private readonly bool isTinted = tint != SKColors.White;

        /// <summary>What each channel of a smooth sample is multiplied by before it is rounded, in 15 bits, blue first.</summary>
        private readonly short fadeB = Fade(tint.Blue, tint.Alpha), fadeG = Fade(tint.Green, tint.Alpha),
            fadeR = Fade(tint.Red, tint.Alpha), fadeA = Fade(byte.MaxValue, tint.Alpha);

        // What a vector's samples need of the image, when it is drawn near its size and little turned: a window of rows,
        // 8 or 16 columns wide, that is read whole and shuffled into place. For an upright image that is a quarter faster
        // than gathering each pixel; turned, it needs a third row and comes out even.
        private readonly bool hasWindow = MathF.Abs(inverse.M11) <= 2 && MathF.Abs(inverse.M12) <= 1f / Lanes;
        private readonly bool isWide = MathF.Abs(inverse.M11) > 1;
        private readonly int windowRows = inverse.M12 == 0 ? 2 : 3;

        /// <summary>A colour's share times an opacity's, in 15 bits; the whole of both comes just short of one.</summary>
        private static short Fade(byte colour, byte opacity) =>
            (short)Math.Min(short.MaxValue, Math.Round(colour * opacity * WeightScale / (byte.MaxValue * byte.MaxValue)));

        public void DrawRow(uint* row, int y, int left, int right, bool vectors)
        {
            var centre = y + 0.5f;
            var (rowU, rowV) = (centre * uy + u0, centre * vy + v0);
            if (copies)
            {
                Copy(row, image + Math.Clamp(Floor(rowV), 0, lastY) * rowPixels, rowU, left, right, vectors);
                return;
            }

            var (from, to) = (left + 0.5f, right - 0.5f);
            Narrow(ref from, ref to, ux, rowU, source.Left, source.Right);
            Narrow(ref from, ref to, vx, rowV, source.Top, source.Bottom);
            if (!(from <= to) || !NarrowToInk(ref from, ref to, rowU, rowV))
                return;
            // A pixel to spare at either end: each is tested by itself.
            var (first, end) = (Math.Max(left, Floor(from) - 1), Math.Min(right, Floor(to) + 2));
            if (vectors)
                DrawWide(row, rowU, rowV, first, end);
            else
                DrawOneByOne(row, rowU, rowV, first, end);
        }

        /// <summary>Narrows the centres from <paramref name="from"/> to <paramref name="to"/> to those inside the part.</summary>
        private static void Narrow(ref float from, ref float to, float step, float start, float min, float max)
        {
            if (MathF.Abs(step) < 1e-6f)
                return;
            var (a, b) = ((min - start) / step, (max - start) / step);
            if (a > b)
                (a, b) = (b, a);
            // Room for the rounding of each pixel's own sum.
            var slack = 1 + 1e-5f * (MathF.Abs(start) + MathF.Abs(min) + MathF.Abs(max)) / MathF.Abs(step);
            (from, to) = (Math.Max(from, a - slack), Math.Min(to, b + slack));
        }

        /// <summary>
        /// Narrows the centres from <paramref name="from"/> to <paramref name="to"/> to those whose samples may read a pixel
        /// that is not clear, in the rows of the image that the row of centres crosses; false if there are none. A sample of
        /// clear pixels alone lays nothing, so the picture is the same; the clear ends of sprites are then not sampled at all.
        /// </summary>
        private bool NarrowToInk(ref float from, ref float to, float rowU, float rowV)
        {
            if (ink is null)
                return true;
            var (a, b) = (from * vx + rowV, to * vx + rowV);
            if (a > b)
                (a, b) = (b, a);
            // Each sample reads the row above its centre and the next, clamped to the image; one more each side for rounding.
            var (top, bottom) = (Math.Max(0, Floor(a - 0.5f) - 1), Math.Min(lastY, Floor(b - 0.5f) + 2));
            if (bottom - top >= MostInkRows)
                return true;
            var (first, end) = (int.MaxValue, 0);
            for (var y = top; y <= bottom; y++)
            {
                if (ink[y] is var (start, stop) && start < stop)
                    (first, end) = (Math.Min(first, start), Math.Max(end, stop));
            }

            if (first >= end)
                return false;
            // A sample reads the column left of its centre and the next, so it reads only clear pixels where the next lies
            // before the first one painted, or the column left of it at or past the end. Clamped to the image, a sample
            // reads the edge column again: that lies outside the part the centres were narrowed to already.
            Narrow(ref from, ref to, ux, rowU, first - 0.5f, end + 0.5f);
            return from <= to;
        }

        /// <summary>
        /// Lays a row of the image's pixels, one for one, over the pixels from <paramref name="first"/> to
        /// <paramref name="end"/>: forwards, or backwards where the image is mirrored.
        /// </summary>
        private void Copy(uint* row, uint* from, float rowU, int first, int end, bool vectors)
        {
            var (step, last) = (ux > 0 ? 1 : -1, lastX);
            var column = Floor((first + 0.5f) * ux + rowU);
            // Where each lane's column lies in the image, so that whole vectors can be read; the ends are clamped one by one.
            var (start, stop) = step > 0
                ? (first + Math.Max(0, -column), end - Math.Max(0, column + (end - first) - 1 - lastX))
                : (first + Math.Max(0, column - lastX), end - Math.Max(0, (end - first) - 1 - column));
            // Nothing shows through, and nothing changes: the row as it is.
            var isAsItIs = isOpaque && !isTinted && step > 0;
            var x = first;
            if (start < stop && (vectors || isAsItIs))
            {
                for (; x < start; x++)
                    row[x] = Over(Tinted(from[ColumnAt(x)]), row[x]);
                if (isAsItIs)
                {
                    var bytes = (stop - start) * sizeof(uint);
                    Buffer.MemoryCopy(from + ColumnAt(start), row + start, bytes, bytes);
                    x = stop;
                }

                for (; x + Lanes <= stop; x += Lanes)
                {
                    var at = column + step * (x - first);
                    var pixels = step > 0
                        ? Avx.LoadVector256(from + at)
                        : Avx2.PermuteVar8x32(Avx.LoadVector256(from + at - (Lanes - 1)), Backwards.AsUInt32());
                    if (pixels == Vector256<uint>.Zero)
                        continue;
                    var (low, high) = isTinted
                        ? (Round(Fade(Low(pixels), true)), Round(Fade(High(pixels), false)))
                        : ((pixels & TwoChannels).AsUInt16(), (Avx2.ShiftRightLogical(pixels, 8) & TwoChannels).AsUInt16());
                    Lay((int*)(row + x), low, high, Vector256<int>.AllBitsSet, byte.MaxValue);
                }
            }

            for (; x < end; x++)
                row[x] = Over(Tinted(from[ColumnAt(x)]), row[x]);

            int ColumnAt(int x) => Math.Clamp(column + step * (x - first), 0, last);
        }

        /// <summary>A pixel of the image, tinted and faded as a smooth sample is.</summary>
        private uint Tinted(uint pixel)
        {
            if (!isTinted)
                return pixel;
            var colour = 0u;
            for (var shift = 0; shift < 32; shift += 8)
                colour |= (uint)((FadeOne((int)((pixel >> shift) & byte.MaxValue) << 7, shift) + 64) >> 7) << shift;
            return colour;
        }

        /// <summary>A channel with 7 bits below it, tinted and faded.</summary>
        private int FadeOne(int value, int shift) =>
            Scale(value, (shift >> 3) switch { 0 => fadeB, 1 => fadeG, 2 => fadeR, _ => fadeA });

        /// <summary>Blue and red, or green and opacity, with 7 bits below each, tinted and faded.</summary>
        private Vector256<short> Fade(Vector256<short> channels, bool isLow) =>
            Avx2.MultiplyHighRoundScale(channels, isLow ? Pair(fadeB, fadeR) : Pair(fadeG, fadeA));

        // As the processor's rounded high half of a product of 16 bits.
        private static int Scale(int value, int by) => (value * by + (1 << 14)) >> 15;

        private void DrawOneByOne(uint* row, float rowU, float rowV, int first, int end)
        {
            for (var x = first; x < end; x++)
            {
                var centre = x + 0.5f;
                var (u, v) = (centre * ux + rowU, centre * vx + rowV);
                if (!(u >= source.Left && u < source.Right && v >= source.Top && v < source.Bottom))
                    continue;
                row[x] = Over(SmoothAt(u, v), row[x]);
            }
        }

        private uint SmoothAt(float u, float v)
        {
            var (su, sv) = (u - 0.5f, v - 0.5f);
            var (fu, fv) = (MathF.Floor(su), MathF.Floor(sv));
            var (wx, wy) = ((int)((su - fu) * WeightScale), (int)((sv - fv) * WeightScale));
            var (x0, x1) = (Math.Clamp((int)fu, 0, lastX), Math.Clamp((int)fu + 1, 0, lastX));
            var (row0, row1) = (Math.Clamp((int)fv, 0, lastY) * rowPixels, Math.Clamp((int)fv + 1, 0, lastY) * rowPixels);
            var (p00, p01, p10, p11) = (image[row0 + x0], image[row0 + x1], image[row1 + x0], image[row1 + x1]);
            var colour = 0u;
            for (var shift = 0; shift < 32; shift += 8)
            {
                var top = Lerp(Fixed(p00, shift), Fixed(p01, shift), wx);
                var bottom = Lerp(Fixed(p10, shift), Fixed(p11, shift), wx);
                var mixed = Lerp(top, bottom, wy);
                if (isTinted)
                    mixed = FadeOne(mixed, shift);
                colour |= (uint)((mixed + 64) >> 7) << shift;
            }

            return colour;

            static int Fixed(uint pixel, int shift) => (int)((pixel >> shift) & byte.MaxValue) << 7;

            static int Lerp(int a, int b, int weight) => a + Scale(b - a, weight);
        }

        /// <summary>Lays one colour over each of <paramref name="count"/> pixels from <paramref name="row"/>.</summary>
        public static void LayOver(uint* row, int count, uint colour, bool vectors)
        {
            var x = 0;
            if (vectors)
            {
                var pixels = Vector256.Create(colour);
                var (low, high) = ((pixels & TwoChannels).AsUInt16(), (Avx2.ShiftRightLogical(pixels, 8) & TwoChannels).AsUInt16());
                for (; x + Lanes <= count; x += Lanes)
                    Lay((int*)(row + x), low, high, Vector256<int>.AllBitsSet, byte.MaxValue);
            }

            for (; x < count; x++)
                row[x] = Over(colour, row[x]);
        }

        private static uint Over(uint colour, uint under)
        {
            var rest = byte.MaxValue - (colour >> 24);
            var laid = 0u;
            for (var shift = 0; shift < 32; shift += 8)
                laid |= (((colour >> shift) & byte.MaxValue) + Divide255(((under >> shift) & byte.MaxValue) * rest)) << shift;
            return laid;
        }

        /// <summary>Rounded, for a product of two channels.</summary>
        private static uint Divide255(uint product)
        {
            product += 128;
            return (product + (product >> 8)) >> 8;
        }

        private void DrawWide(uint* row, float rowU, float rowV, int first, int end)
        {
            var (stepU, stepV) = (Vector256.Create(ux), Vector256.Create(vx));
            var (startU, startV) = (Vector256.Create(rowU), Vector256.Create(rowV));
            var (left, right) = (Vector256.Create(source.Left), Vector256.Create(source.Right));
            var (top, bottom) = (Vector256.Create(source.Top), Vector256.Create(source.Bottom));
            for (var x = first; x < end; x += Lanes)
            {
                var centres = Avx.Add(Vector256.Create((float)x), LaneCentres);
                var u = Avx.Add(Avx.Multiply(centres, stepU), startU);
                var v = Avx.Add(Avx.Multiply(centres, stepV), startV);
                var inside = (Avx.CompareGreaterThanOrEqual(u, left) & Avx.CompareLessThan(u, right)
                    & Avx.CompareGreaterThanOrEqual(v, top) & Avx.CompareLessThan(v, bottom)).AsInt32();
                if (end - x < Lanes)
                    inside &= Avx2.CompareGreaterThan(Vector256.Create(end - x), LaneNumbers);
                var lanes = inside.ExtractMostSignificantBits();
                if (lanes == 0)
                    continue;

                if (!SmoothWide(u, v, out var low, out var high))
                    continue;

                Lay((int*)(row + x), low, high, inside, lanes);
            }
        }

        /// <summary>
        /// Lays the colours, two channels in each 32 bits, over the pixels at <paramref name="at"/> in the lanes that are
        /// <paramref name="inside"/>; <paramref name="lanes"/> has a bit for each.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static void Lay(int* at, Vector256<ushort> low, Vector256<ushort> high, Vector256<int> inside, uint lanes)
        {
            var alphas = high.AsUInt32() & Vector256.Create(0xFFFF0000);
            if (lanes == byte.MaxValue && Vector256.EqualsAll(alphas, Vector256.Create(0xFF0000u)))
            {
                // Opaque: what was there does not show through.
                Avx.Store(at, (low.AsUInt32() | Avx2.ShiftLeftLogical(high.AsUInt32(), 8)).AsInt32());
                return;
            }

            var under = (lanes == byte.MaxValue ? Avx.LoadVector256(at) : Avx2.MaskLoad(at, inside)).AsUInt32();
            var rest = Vector256.Create((ushort)byte.MaxValue) - Avx2.Shuffle(high.AsByte(), AlphaTwice).AsUInt16();
            low += Divide255(Avx2.MultiplyLow((under & TwoChannels).AsUInt16(), rest));
            high += Divide255(Avx2.MultiplyLow((Avx2.ShiftRightLogical(under, 8) & TwoChannels).AsUInt16(), rest));
            var laid = (low.AsUInt32() | Avx2.ShiftLeftLogical(high.AsUInt32(), 8)).AsInt32();
            if (lanes == byte.MaxValue)
                Avx.Store(at, laid);
            else
                Avx2.MaskStore(at, inside, laid);
        }

        /// <summary>Two channels of each lane's colour in each 32 bits; false if all pixels round every sample are clear.</summary>
        /// <remarks>Kept in small pieces, each few enough in its locals to be inlined into the loop, with its constants.</remarks>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private bool SmoothWide(Vector256<float> u, Vector256<float> v, out Vector256<ushort> low, out Vector256<ushort> high)
        {
            var half = Vector256.Create(0.5f);
            var (su, sv) = (Avx.Subtract(u, half), Avx.Subtract(v, half));
            var (fu, fv) = (Avx.Floor(su), Avx.Floor(sv));
            Fetch(Avx.ConvertToVector256Int32(fu), Avx.ConvertToVector256Int32(fv), out var p00, out var p01, out var p10, out var p11);
            if ((p00 | p01 | p10 | p11) == Vector256<uint>.Zero)
            {
                (low, high) = (default, default);
                return false;
            }

            (low, high) = Mix(p00, p01, p10, p11, Weights(Avx.Subtract(su, fu)), Weights(Avx.Subtract(sv, fv)));
            return true;
        }

        /// <summary>The four pixels round each lane's sample, from the columns and rows at its top left.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private void Fetch(
            Vector256<int> x0, Vector256<int> y0,
            out Vector256<uint> p00, out Vector256<uint> p01, out Vector256<uint> p10, out Vector256<uint> p11)
        {
            if (FindWindow(x0, y0) is { } window)
            {
                var at = image + window.Start;
                var columns = x0 - Vector256.Create(window.Column);
                var (a0, a1) = (Pick(at, columns), Pick(at + 1, columns));
                var (b0, b1) = (Pick(at + rowPixels, columns), Pick(at + rowPixels + 1, columns));
                if (windowRows == 2)
                {
                    (p00, p01, p10, p11) = (a0, a1, b0, b1);
                    return;
                }

                var (c0, c1) = (Pick(at + 2 * rowPixels, columns), Pick(at + 2 * rowPixels + 1, columns));
                var lower = Avx2.CompareGreaterThan(y0, Vector256.Create(window.Row)).AsUInt32();
                (p00, p01) = (Avx2.BlendVariable(a0, b0, lower), Avx2.BlendVariable(a1, b1, lower));
                (p10, p11) = (Avx2.BlendVariable(b0, c0, lower), Avx2.BlendVariable(b1, c1, lower));
                return;
            }

            // Both pixels of a sample's row lie side by side: they are read together, half as many loads. Where no row is
            // clamped to the image, the row below lies a row further on from the same places.
            var isInside = Ends(x0) is var (left, right) && left >= 0 && right < lastX;
            if (isInside && Ends(y0) is var (up, down) && up >= 0 && down < lastY)
            {
                var at = PlaceOf(x0, y0);
                (p00, p01) = ReadPairs(at, 0);
                (p10, p11) = ReadPairs(at, 1);
                return;
            }

            var (top, bottom) = (ClampY(y0), ClampY(y0 + Vector256<int>.One));
            if (isInside)
            {
                (p00, p01) = ReadPairs(PlaceOf(x0, top), 0);
                (p10, p11) = ReadPairs(PlaceOf(x0, bottom), 0);
                return;
            }

            // Along the image's edges, where the samples are clamped to it.
            var (first, next) = (ClampX(x0), ClampX(x0 + Vector256<int>.One));
            (p00, p01, p10, p11) = (Gather(first, top), Gather(next, top), Gather(first, bottom), Gather(next, bottom));
        }

        /// <summary>
        /// The pixel at each lane's place in the image, counted from its first, and the one to its right, in the row that many
        /// rows further down.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private (Vector256<uint> Left, Vector256<uint> Right) ReadPairs(Vector256<int> at, int rowsDown)
        {
            // Eight plain loads of 8 bytes, which some processors make faster than two gathers of four, from places read back
            // from memory, which is faster than taking each out of the vector. Lanes 0, 1, 4, 5 and 2, 3, 6, 7, for a shuffle
            // within each half to bring them back in order.
            var place = (int*)&at;
            var from = image + rowsDown * rowPixels;
            var first = Vector256.Create(
                *(ulong*)(from + place[0]), *(ulong*)(from + place[1]), *(ulong*)(from + place[4]), *(ulong*)(from + place[5])).AsSingle();
            var second = Vector256.Create(
                *(ulong*)(from + place[2]), *(ulong*)(from + place[3]), *(ulong*)(from + place[6]), *(ulong*)(from + place[7])).AsSingle();
            return (Avx.Shuffle(first, second, 0b10_00_10_00).AsUInt32(), Avx.Shuffle(first, second, 0b11_01_11_01).AsUInt32());
        }

        /// <summary>Where the pixel in each lane's column and row lies, counted from the image's first.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private Vector256<int> PlaceOf(Vector256<int> x, Vector256<int> y) => Avx2.MultiplyLow(y, Vector256.Create(rowPixels)) + x;

        /// <summary>A fraction of a pixel, in 15 bits, in both halves of each 32.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Vector256<short> Weights(Vector256<float> fraction)
        {
            var weight = Avx.ConvertToVector256Int32WithTruncation(Avx.Multiply(fraction, Vector256.Create(WeightScale)));
            return (weight | Avx2.ShiftLeftLogical(weight, 16)).AsInt16();
        }

        /// <summary>The four pixels mixed by the weights across and down, tinted, two channels in each 32 bits.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private (Vector256<ushort> Low, Vector256<ushort> High) Mix(
            Vector256<uint> p00, Vector256<uint> p01, Vector256<uint> p10, Vector256<uint> p11,
            Vector256<short> across, Vector256<short> down)
        {
            var lows = Lerp(Lerp(Low(p00), Low(p01), across), Lerp(Low(p10), Low(p11), across), down);
            var highs = Lerp(Lerp(High(p00), High(p01), across), Lerp(High(p10), High(p11), across), down);
            if (isTinted)
                (lows, highs) = (Fade(lows, true), Fade(highs, false));
            return (Round(lows), Round(highs));

            static Vector256<short> Lerp(Vector256<short> a, Vector256<short> b, Vector256<short> weight) =>
                Avx2.Add(a, Avx2.MultiplyHighRoundScale(Avx2.Subtract(b, a), weight));
        }

        /// <summary>Blue and red of each pixel, with 7 bits below each, in the two halves of its 32 bits.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Vector256<short> Low(Vector256<uint> pixels) =>
            (Avx2.ShiftLeftLogical(pixels, 7) & Vector256.Create(Fixed7)).AsInt16();

        /// <summary>Green and opacity, as <see cref="Low"/>.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Vector256<short> High(Vector256<uint> pixels) =>
            (Avx2.ShiftRightLogical(pixels, 1) & Vector256.Create(Fixed7)).AsInt16();

        private static Vector256<short> Pair(short low, short high) =>
            Vector256.Create((ushort)low | ((uint)(ushort)high << 16)).AsInt16();

        /// <summary>Drops the 7 bits below each channel, rounding.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Vector256<ushort> Round(Vector256<short> value) =>
            Avx2.ShiftRightLogical(Avx2.Add(value, Vector256.Create((short)64)).AsUInt16(), 7);

        /// <summary>
        /// Where the window lies for the columns from <paramref name="x"/> and rows from <paramref name="y"/>, each with the
        /// next, or null if they do not fit it, or run off the image and are clamped.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private Window? FindWindow(Vector256<int> x, Vector256<int> y)
        {
            if (!hasWindow)
                return null;
            var ((left, right), (top, bottom)) = (Ends(x), Ends(y));
            var width = isWide ? 2 * Lanes : Lanes;
            // Short of the row's end, for reading whole vectors.
            var column = Math.Min(left, lastX - width);
            if (left < 0 || right + 1 > lastX || right - column >= width || column < 0
                || top < 0 || top + windowRows - 1 > lastY || bottom - top > windowRows - 2)
            {
                return null;
            }

            return new(top * rowPixels + column, column, top);
        }

        /// <summary>The least and the greatest of the lanes, which run one way along them: the first lane and the last.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static (int Least, int Greatest) Ends(Vector256<int> lanes)
        {
            var (first, last) = (lanes.ToScalar(), lanes.GetElement(Lanes - 1));
            return (Math.Min(first, last), Math.Max(first, last));
        }

        /// <param name="Start">Where its first pixel is in the image.</param>
        private readonly record struct Window(int Start, int Column, int Row);

        /// <summary>The pixel in each lane's column, counted from <paramref name="pixels"/>.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private Vector256<uint> Pick(uint* pixels, Vector256<int> columns)
        {
            var near = Avx2.PermuteVar8x32(Avx.LoadVector256(pixels), columns.AsUInt32());
            if (!isWide)
                return near;
            var far = Avx2.PermuteVar8x32(Avx.LoadVector256(pixels + Lanes), columns.AsUInt32());
            return Avx2.BlendVariable(near, far, Avx2.CompareGreaterThan(columns, Vector256.Create(Lanes - 1)).AsUInt32());
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private Vector256<int> ClampX(Vector256<int> x) => Avx2.Min(Avx2.Max(x, Vector256<int>.Zero), Vector256.Create(lastX));

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private Vector256<int> ClampY(Vector256<int> y) => Avx2.Min(Avx2.Max(y, Vector256<int>.Zero), Vector256.Create(lastY));

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private Vector256<uint> Gather(Vector256<int> x, Vector256<int> y) =>
            Avx2.GatherVector256((int*)image, PlaceOf(x, y), sizeof(uint)).AsUInt32();

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Vector256<ushort> Divide255(Vector256<ushort> product)
        {
            product += Vector256.Create((ushort)128);
            return Avx2.ShiftRightLogical(product + Avx2.ShiftRightLogical(product, 8), 8);
        }
    }
}
