namespace Bixie.Game.Toolkit;

/// <summary>One ripple on a fluid's surface.</summary>
public record struct TMWaveInfo(
    float Time, float MoveSpeed, float MaxRange, float Frequency, float Duration, float Damping, float DestoryDamping,
    float DestoryDelay, Vector2 Position);
