namespace Bixie.Engine;

/// <summary>One voice's way through a clip. It is used on the audio thread, and never makes that thread wait.</summary>
internal abstract class FrameReader
{
    /// <summary>False while a worker is still getting the clip ready.</summary>
    public abstract bool IsReady { get; }

    /// <summary>The next frames, as many as are at hand: none at the end of the clip.</summary>
    public abstract int Read(Span<Vector2> frames);

    public abstract void Seek(long frame);

    /// <summary>Whether a worker has finished; if it failed, its exception is thrown here.</summary>
    protected static bool IsDone(Task work)
    {
        if (work.IsFaulted)
            work.GetAwaiter().GetResult();
        return work.IsCompletedSuccessfully;
    }
}
