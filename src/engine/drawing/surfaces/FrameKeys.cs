using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Bixie.Engine;

/// <summary>
/// A hash of each command of a recorded frame, of all that decides its pixels, and a table to find a command by it. Two
/// commands with different hashes never paint alike; two with the same hash still have to be compared.
/// </summary>
internal sealed class FrameKeys
{
    private const int None = -1;

    private int[] commands = [];
    private int[] clips = [];

    /// <summary>For each command, the next one with the same hash, or <see cref="None"/>.</summary>
    private int[] nextAlike = [];

    /// <summary>Open addressing: a hash, and the first command that has it.</summary>
    private (int Hash, int First)[] table = [];

    public DrawList? Frame { get; private set; }

    public int Count { get; private set; }

    public int this[int command] => commands[command];

    /// <summary>What covers the frame's areas with opaque paint.</summary>
    public Backdrop Backdrop { get; } = new();

    public void Index(DrawList frame)
    {
        Frame = frame;
        Count = frame.Commands.Count;
        Backdrop.Survey(frame);
        Grow(ref clips, frame.Clips.Count);
        for (var i = 0; i < frame.Clips.Count; i++)
        {
            var clip = frame.Clips[i];
            clips[i] = HashCode.Combine(clip.Area, clip.Radius, clip.Matrix, clip.Bounds, clip.Outer < 0 ? 0 : clips[clip.Outer]);
        }

        Grow(ref commands, Count);
        Grow(ref nextAlike, Count);
        if (table.Length < 2 * Count)
            table = new (int, int)[(int)BitOperations.RoundUpToPowerOf2((uint)(2 * Count))];
        Array.Fill(table, (0, None));
        var recorded = CollectionsMarshal.AsSpan(frame.Commands);
        // From the last, so that each chain of alike commands runs in their order.
        for (var i = Count - 1; i >= 0; i--)
        {
            var hash = commands[i] = Hash(frame, recorded[i]);
            var slot = Find(hash);
            nextAlike[i] = table[slot].First;
            table[slot] = (hash, i);
        }
    }

    /// <summary>
    /// The first command after <paramref name="after"/> that paints as <paramref name="command"/> of
    /// <paramref name="other"/> does, looking no further than <paramref name="within"/> commands on; <see cref="None"/> if
    /// there is none.
    /// </summary>
    public int NextAlike(FrameKeys other, int command, int after, int within)
    {
        var hash = other.commands[command];
        var index = table.Length == 0 ? None : table[Find(hash)].First;
        for (; index != None && index <= after + within; index = nextAlike[index])
        {
            if (index > after && Paint.Alike(Frame!, index, other.Frame!, command))
                return index;
        }

        return None;
    }

    private static void Grow(ref int[] array, int length)
    {
        if (array.Length < length)
            array = new int[Math.Max(length, 2 * array.Length)];
    }

    private int Find(int hash)
    {
        var mask = table.Length - 1;
        var slot = hash & mask;
        while (table[slot].First != None && table[slot].Hash != hash)
            slot = (slot + 1) & mask;
        return slot;
    }

    private int Hash(DrawList frame, in DrawCommand command)
    {
        var hash = new HashCode();
        hash.Add(RuntimeHelpers.GetHashCode(command.Raster));
        hash.Add(RuntimeHelpers.GetHashCode(command.Shapes));
        hash.Add(command.Source);
        hash.Add(command.Matrix);
        hash.Add(command.Bounds);
        hash.Add(command.Tint);
        hash.Add(command.Blend);
        hash.Add(command.IsSilhouette);
        hash.Add(command.SmoothsEdges);
        hash.Add(command.Sampling.Filter);
        hash.Add(command.Sampling.Mipmap);
        hash.Add(clips[command.Clip]);
        if (command.CornerCount > 0)
        {
            hash.AddBytes(MemoryMarshal.AsBytes(frame.CornersOf(command)));
            hash.AddBytes(MemoryMarshal.AsBytes(frame.ImageCornersOf(command)));
            hash.AddBytes(MemoryMarshal.AsBytes(frame.CornerTintsOf(command)));
            hash.Add(RuntimeHelpers.GetHashCode(Paint.Fill(frame, command)));
        }

        return hash.ToHashCode();
    }

    /// <summary>Whether two recorded commands lay down the same pixels, given the same pixels under them.</summary>
    public static class Paint
    {
        public static bool Alike(DrawList a, int first, DrawList b, int second)
        {
            ref readonly var x = ref CollectionsMarshal.AsSpan(a.Commands)[first];
            ref readonly var y = ref CollectionsMarshal.AsSpan(b.Commands)[second];
            return x.Raster == y.Raster && x.Shapes == y.Shapes && x.Source == y.Source && x.Matrix == y.Matrix
                && x.Bounds == y.Bounds && x.Tint == y.Tint && x.Blend == y.Blend && x.IsSilhouette == y.IsSilhouette
                && x.SmoothsEdges == y.SmoothsEdges && x.Sampling.Equals(y.Sampling) && x.CornerCount == y.CornerCount
                && ClipsAlike(a, x.Clip, b, y.Clip)
                && (x.CornerCount == 0 || TrianglesAlike(a, x, b, y));
        }

        public static SKShader? Fill(DrawList frame, in DrawCommand command) =>
            command.Raster is null ? frame.Coats[command.Coat].Fill : null;

        private static bool TrianglesAlike(DrawList a, in DrawCommand x, DrawList b, in DrawCommand y) =>
            Fill(a, x) == Fill(b, y)
            && MemoryMarshal.AsBytes(a.CornersOf(x)).SequenceEqual(MemoryMarshal.AsBytes(b.CornersOf(y)))
            && MemoryMarshal.AsBytes(a.ImageCornersOf(x)).SequenceEqual(MemoryMarshal.AsBytes(b.ImageCornersOf(y)))
            && MemoryMarshal.AsBytes(a.CornerTintsOf(x)).SequenceEqual(MemoryMarshal.AsBytes(b.CornerTintsOf(y)));

        private static bool ClipsAlike(DrawList a, int first, DrawList b, int second)
        {
            for (; first >= 0 && second >= 0; (first, second) = (a.Clips[first].Outer, b.Clips[second].Outer))
            {
                var (x, y) = (a.Clips[first], b.Clips[second]);
                if ((x.Area, x.Radius, x.Matrix, x.Bounds) != (y.Area, y.Radius, y.Matrix, y.Bounds))
                    return false;
            }

            return first < 0 && second < 0;
        }
    }
}
