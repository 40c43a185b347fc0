namespace Bixie.Engine;

/// <summary>Keeps a crowded mix from clipping: it turns down at once, and comes back up too slowly to be noticed.</summary>
internal sealed class Limiter
{
    private const float Knee = 0.8f;
    private const float Ceiling = 0.98f;
    private const float ReleaseSeconds = 0.15f;

    private static readonly float Decay = MathF.Exp(-1 / (ReleaseSeconds * Mixer.SampleRate));

    private float peak;

    public void Apply(Span<Vector2> frames)
    {
        foreach (ref var frame in frames)
        {
            peak = MathF.Max(MathF.Max(peak * Decay, Knee), MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)));
            if (peak > Knee)
                frame *= Softened(peak) / peak;
        }
    }

    private static float Softened(float peak) => Knee + (Ceiling - Knee) * MathF.Tanh((peak - Knee) / (Ceiling - Knee));
}
