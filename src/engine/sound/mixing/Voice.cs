namespace Bixie.Engine;

/// <summary>The heard side of a <see cref="Playback"/>. The main thread says what it wants; the audio thread mixes.</summary>
internal sealed class Voice(SoundClip clip, float firstGain)
{
    private const int NoJump = -1;

    /// <summary>Every change of loudness takes about 5 ms, as a sudden one would click.</summary>
    private const float GainStep = 1 / (0.005f * Mixer.SampleRate);

    private readonly double stride = (double)clip.Header.SampleRate / Mixer.SampleRate;
    private readonly Vector2[] block = new Vector2[128];
    private int blockLength;
    private int blockNext;
    private FrameReader? source;
    private Vector2 before, from, to, after;
    private double between = 3;
    private float gain = firstGain;
    private bool hasSounded;

    private volatile float wantedGain = firstGain;
    private volatile float rate = 1;
    private volatile bool loops, isHeld, isStopped, isFinished, hasBegun;
    private volatile int jumpTo = NoJump;
    private volatile int frame;

    public SoundClip Clip => clip;

    /// <summary>The frame on which the main thread handed it to the mix.</summary>
    public long HandedOver { get; set; } = -1;

    public bool IsFinished => isFinished;

    public bool IsStopped => isStopped;

    /// <summary>Whether anything of the clip has been mixed yet: a streamed one waits for its decoder.</summary>
    public bool HasBegun => hasBegun;

    /// <summary>How fast the clip goes, against its own sample rate: a little faster or slower keeps it in step.</summary>
    public float Rate
    {
        get => rate;
        set => rate = value;
    }

    /// <summary>How far into the clip the mix has got; null until it has begun, and while a jump is pending.</summary>
    public double? MixedSeconds => jumpTo == NoJump && frame > 0 ? (double)frame / clip.Header.SampleRate : null;

    public void Set(float volume, bool loop, bool hold) => (wantedGain, loops, isHeld) = (volume, loop, hold);

    public void JumpTo(double seconds) =>
        jumpTo = (int)Math.Clamp(seconds * clip.Header.SampleRate, 0, clip.Header.Frames - 1);

    public void Stop() => isStopped = true;

    public void Abandon() => isFinished = true;

    /// <summary>Adds the next stretch of the clip to the mix.</summary>
    public void MixInto(Span<Vector2> mix, bool allPaused)
    {
        source ??= clip.OpenReader();
        if (!source.IsReady && !isStopped)
            return;

        var halting = isStopped || isHeld || allPaused;
        var jumping = jumpTo != NoJump;
        if (halting || jumping)
        {
            mix = mix[FadeOut(mix)..];
            if (isStopped)
                isFinished = true;
            if (halting || gain > 0)
                return;
            Jump(source);
            if (!source.IsReady)
                return;
        }

        var wanted = wantedGain;
        for (var i = 0; i < mix.Length && !isFinished; i++)
        {
            gain += Math.Clamp(wanted - gain, -GainStep, GainStep);
            mix[i] += NextFrame() * gain;
        }

        hasSounded = hasBegun = true;
    }

    private int FadeOut(Span<Vector2> mix)
    {
        if (!hasSounded)
            gain = 0;
        var used = 0;
        for (; used < mix.Length && gain > 0; used++)
        {
            gain = MathF.Max(gain - GainStep, 0);
            mix[used] += NextFrame() * gain;
        }

        return used;
    }

    private void Jump(FrameReader reader)
    {
        frame = jumpTo;
        jumpTo = NoJump;
        reader.Seek(frame);
        blockLength = blockNext = 0;
    }

    /// <summary>The clip at the mixer's rate, on a cubic curve through the four nearest frames.</summary>
    private Vector2 NextFrame()
    {
        for (; between >= 1; between--)
            (before, from, to, after) = (from, to, after, ReadFrame());
        var t = (float)between;
        between += stride * rate;
        if (t == 0)
            return from;

        var cubic = 3 * (from - to) + after - before;
        var square = 2 * before - 5 * from + 4 * to - after;
        return from + t / 2 * (to - before + t * (square + t * cubic));
    }

    private Vector2 ReadFrame()
    {
        if (blockNext == blockLength)
            ReadBlock(source!);
        return blockNext < blockLength ? block[blockNext++] : Vector2.Zero;
    }

    private void ReadBlock(FrameReader reader)
    {
        blockNext = 0;
        blockLength = reader.Read(block);
        if (blockLength == 0 && loops)
        {
            reader.Seek(0);
            frame = 0;
            blockLength = reader.Read(block);
        }

        frame += blockLength;
        if (blockLength == 0)
            isFinished = true;
    }
}
