/*
 * Plays a sound by its key when playback reaches the clip, and reports a key that SoundTemplate
 * lacks.
 */
namespace Bixie.Game.Core;

public sealed class TMAudioEvent : EventTrackClip, ICheckable
{
    public required string audioKey { get; init; }

    public override void Trigger() => Common.PlaySoundEffect(audioKey);

    public IEnumerable<string> Check() => SoundTemplate.Tem(audioKey) is null ? [$"there is no sound key '{audioKey}'"] : [];
}
