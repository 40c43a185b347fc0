namespace Bixie.Game.Core;

/// <summary>Plays sounds by their keys: <c>sounds: { TMAudioEventTrack: { 0.5: "Common:win" } }</c>.</summary>
public sealed class TMAudioEventTrack : EventTrack<TMAudioEvent>;
