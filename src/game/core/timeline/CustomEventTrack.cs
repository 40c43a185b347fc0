namespace Bixie.Game.Core;

/// <summary>Calls methods by name: <c>calls: { CustomEventTrack: { 2: { _go: PBase, methedName: OnLanded } } }</c>.</summary>
public sealed class CustomEventTrack : EventTrack<CustomEvent>;
