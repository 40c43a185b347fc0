namespace Bixie.Engine;

/// <summary>Reads an effect from the one decoded copy that all its voices share.</summary>
internal sealed class StoredFrames(DecodedSound sound) : FrameReader
{
    private int next;

    public override bool IsReady => IsDone(sound.Decoding) || sound.HasHeadStartOn(next);

    public override int Read(Span<Vector2> frames)
    {
        var count = sound.CopyTo(frames, next);
        next += count;
        return count;
    }

    public override void Seek(long frame) => next = (int)frame;
}
