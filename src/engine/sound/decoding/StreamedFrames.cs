namespace Bixie.Engine;

/// <summary>
/// Decodes music as it is heard. The decoder only goes forwards, so the last seconds are remembered for small steps back,
/// and a second decoder waits at the start for the loop.
/// </summary>
internal sealed class StreamedFrames : FrameReader
{
    private const int RememberedFrames = 128 * OggDecoder.BlockFrames;

    /// <summary>Skipping more than this would hold up the audio thread, so a worker does it.</summary>
    private const int LongestSkip = 16 * OggDecoder.BlockFrames;

    private readonly byte[] file;
    private readonly long length;
    private Vector2[] recent = [];
    private OggDecoder decoder = null!;
    private Task<OggDecoder> spare;
    private Task work;
    private long decoded;
    private long next;

    public StreamedFrames(byte[] file, long length)
    {
        (this.file, this.length) = (file, length);
        work = Task.Run(() => (decoder, recent) = (new(file), new Vector2[RememberedFrames]));
        spare = OpenSpare();
    }

    public override bool IsReady => IsDone(work);

    public override int Read(Span<Vector2> frames)
    {
        DecodeUpTo(next + frames.Length);
        var count = (int)Math.Clamp(Math.Min(decoded, length) - next, 0, frames.Length);
        for (var i = 0; i < count; i++)
            frames[i] = recent[next++ % RememberedFrames];
        return count;
    }

    public override void Seek(long frame)
    {
        next = frame;
        if (next < decoded - RememberedFrames)
            (decoder, decoded, spare) = (spare.Result, 0, OpenSpare());
        if (next > decoded + LongestSkip)
            work = Task.Run(() => DecodeUpTo(next));
    }

    private Task<OggDecoder> OpenSpare() => Task.Run(() => new OggDecoder(file));

    private void DecodeUpTo(long frame)
    {
        while (decoded < frame && decoder.Read(recent.AsSpan((int)(decoded % RememberedFrames))) is > 0 and var count)
            decoded += count;
    }
}
