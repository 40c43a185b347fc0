namespace Bixie.Engine;

/// <summary>Decodes music as it is heard. Only opening the file is slow, and a worker does that.</summary>
internal sealed class StreamedFrames(byte[] file) : FrameReader
{
    private readonly Task<OggDecoder> decoder = Task.Run(() => new OggDecoder(file));

    public override bool IsReady => IsDone(decoder);

    public override int Read(Span<Vector2> frames) => decoder.Result.Read(frames);

    public override void Seek(long frame) => decoder.Result.Seek(frame);
}
