namespace Bixie.Game.Core;

public sealed class TMAudioEvent : EventTrackClip
{
    public required string audioKey { get; init; }

    public override void Trigger() => Common.PlaySoundEffect(audioKey);
}
