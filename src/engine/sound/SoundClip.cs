namespace Bixie.Engine;

/// <summary>An ".ogg" resource. Music is decoded as it plays; anything short is decoded once, by a worker, and kept.</summary>
public sealed class SoundClip : IAsset<SoundClip>
{
    private const float LongestEffectSeconds = 12;

    private readonly byte[] file;
    private readonly Lazy<DecodedSound> decoded;

    // Music opened ahead of its voice, so that it can sound the moment it is played.
    private FrameReader? openedAhead;

    private SoundClip(string name, byte[] file, OggHeader header)
    {
        (Name, this.file, Header) = (name, file, header);
        decoded = new(() => new(file, header));
    }

    /// <summary>The file's name, without folder or ending.</summary>
    public string Name { get; }

    /// <summary>A spoken line: while it sounds, everything else in the mix is turned down to make way for it.</summary>
    public bool Leads { get; set; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Header.Frames / Header.SampleRate;

    internal OggHeader Header { get; }

    internal bool IsStreamed => Length > LongestEffectSeconds;

    public static SoundClip? Find(string path)
    {
        if (ContentFiles.Find(path, ".ogg") is not { } file)
            return null;
        var bytes = file.ReadBytes();
        var header = OggHeader.Read(bytes) ?? throw new ContentException($"{file.FullName} is no whole Ogg Vorbis file");
        return new(file.Name, bytes, header);
    }

    /// <summary>Starts decoding an effect, or opens music for its next voice, unless there is no device to hear it on.</summary>
    public void Prepare()
    {
        if (!Mixer.HasDevice)
            return;
        if (!IsStreamed)
            _ = decoded.Value;
        else if (Volatile.Read(ref openedAhead) is null)
            Volatile.Write(ref openedAhead, new StreamedFrames(file, Header.Frames));
    }

    public override string ToString() => Name;

    internal FrameReader OpenReader() => IsStreamed
        ? Interlocked.Exchange(ref openedAhead, null) ?? new StreamedFrames(file, Header.Frames)
        : new StoredFrames(decoded.Value);
}
