/*
 * Follows the chain of Ogg pages to the one that ends exactly where the file does, and joins that
 * page's frame count with the channels and sample rate that follow the first Vorbis marker.
 */
using System.Buffers.Binary;

namespace Bixie.Engine;

/// <summary>What the first and the last page of an Ogg Vorbis file say, which costs no decoding.</summary>
internal readonly record struct OggHeader(int Channels, int SampleRate, long Frames)
{
    private const int PageHeaderBytes = 27;
    private const int FramesAt = 6;
    private const int ChannelsAt = 11;
    private const int SampleRateAt = 12;

    /// <summary>Null when the file is not whole Ogg Vorbis.</summary>
    public static OggHeader? Read(ReadOnlySpan<byte> file)
    {
        var first = file[..Math.Min(file.Length, 64)].IndexOf("\u0001vorbis"u8);
        // A last page at 0 is refused as well, since the file is then a single page.
        if (first < 0 || LastPage(file) is not (> 0 and var last))
            return null;

        var header = new OggHeader(
            file[first + ChannelsAt],
            BinaryPrimitives.ReadInt32LittleEndian(file[(first + SampleRateAt)..]),
            BinaryPrimitives.ReadInt64LittleEndian(file[(last + FramesAt)..]));
        return header is { Channels: > 0, SampleRate: > 0, Frames: > 0 } ? header : null;
    }

    private static int LastPage(ReadOnlySpan<byte> file)
    {
        var start = 0;
        while (file.Length - start >= PageHeaderBytes && file[start..].StartsWith("OggS"u8))
        {
            var sizes = file[(start + PageHeaderBytes)..];
            int count = file[start + PageHeaderBytes - 1];
            if (count > sizes.Length)
                break;

            // With two sizes, 255 and 10, the page takes 27 + 2 + 265 = 294 bytes.
            var end = start + PageHeaderBytes + count;
            foreach (var size in sizes[..count])
                end += size;
            if (end == file.Length)
                return start;
            // A page cut short puts this beyond the file; the remaining length turns negative and
            // ends the loop before anything is sliced.
            start = end;
        }

        return -1;
    }
}
