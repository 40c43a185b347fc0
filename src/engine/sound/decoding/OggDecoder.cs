using NVorbis;

namespace Bixie.Engine;

/// <summary>
/// Turns an Ogg Vorbis file into frames, from start to end: left in X, right in Y. Never use the library's seeking: even on
/// flawless files it may land in the wrong place, throw, or hang.
/// </summary>
internal sealed class OggDecoder(byte[] file)
{
    public const int BlockFrames = 1024;

    private readonly VorbisReader reader = new(new MemoryStream(file, writable: false));
    private float[]? samples;

    /// <summary>Decodes up to one block and answers how many frames that was: none at the end.</summary>
    public int Read(Span<Vector2> frames)
    {
        var channels = reader.Channels;
        samples ??= new float[BlockFrames * channels];
        var count = reader.ReadSamples(samples, 0, Math.Min(frames.Length, BlockFrames) * channels) / channels;
        var right = channels > 1 ? 1 : 0;
        for (var i = 0; i < count; i++)
            frames[i] = new Vector2(samples[i * channels], samples[i * channels + right]);
        return count;
    }
}
