namespace Bixie.Engine;

/// <summary>An effect's samples. A worker fills them in, and they can be heard before it has finished.</summary>
internal sealed class DecodedSound
{
    /// <summary>More than a device asks for at once, so that playing never catches up with decoding.</summary>
    private const int HeadStartFrames = 12 * OggDecoder.BlockFrames;

    private readonly short[] left;
    private readonly short[] right;
    private volatile int decoded;

    public DecodedSound(byte[] file, OggHeader header)
    {
        left = new short[header.Frames];
        right = header.Channels > 1 ? new short[header.Frames] : left;
        Decoding = Task.Run(() => Decode(new OggDecoder(file)));
    }

    public Task Decoding { get; }

    public bool HasHeadStartOn(int frame) => decoded > frame + HeadStartFrames;

    public int CopyTo(Span<Vector2> frames, int first)
    {
        var count = Math.Clamp(decoded - first, 0, frames.Length);
        for (var i = 0; i < count; i++)
            frames[i] = new Vector2(left[first + i], right[first + i]) / short.MaxValue;
        return count;
    }

    private void Decode(OggDecoder decoder)
    {
        Span<Vector2> block = stackalloc Vector2[OggDecoder.BlockFrames];
        var done = 0;
        while (decoder.Read(block) is > 0 and var count)
        {
            foreach (var frame in block[..Math.Min(count, left.Length - done)])
            {
                left[done] = (short)(frame.X * short.MaxValue);
                right[done++] = (short)(frame.Y * short.MaxValue);
            }

            decoded = done;
        }
    }
}
