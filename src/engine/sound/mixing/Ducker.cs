namespace Bixie.Engine;

/// <summary>
/// Turns everything else down while a spoken line sounds, so that the line is heard over effects that start with it and
/// over the music. It follows what the lines actually sound like: a line's silences before and after its words leave the
/// rest as it was, and the short pauses between words are held over.
/// </summary>
internal sealed class Ducker
{
    /// <summary>About 8 dB down: a line is understood over it, and the music and effects are still there.</summary>
    public const float DuckedGain = 0.4f;

    /// <summary>About −50 dB: below it, a line is between its words.</summary>
    private const float Speaking = 0.003f;

    private const int HoldFrames = (int)(0.3f * Mixer.SampleRate);

    // Quickly down, so that an effect started with a line does not cover its first word; slowly up, as a jump would pump.
    private const float DownStep = (1 - DuckedGain) / (0.01f * Mixer.SampleRate);
    private const float UpStep = (1 - DuckedGain) / (0.3f * Mixer.SampleRate);

    private float gain = 1;
    private int held;

    /// <summary>Adds the rest to the lines, at the gain that the lines leave it.</summary>
    public void Apply(Span<Vector2> lines, ReadOnlySpan<Vector2> rest)
    {
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            held = MathF.Max(MathF.Abs(line.X), MathF.Abs(line.Y)) > Speaking ? HoldFrames : Math.Max(held - 1, 0);
            gain = held > 0 ? MathF.Max(gain - DownStep, DuckedGain) : MathF.Min(gain + UpStep, 1);
            lines[i] = line + rest[i] * gain;
        }
    }
}
