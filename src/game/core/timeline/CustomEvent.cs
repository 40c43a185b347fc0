namespace Bixie.Game.Core;

/// <summary>Sends a message to an object, if that is still there.</summary>
public sealed class CustomEvent : EventTrackClip
{
    public SceneObject? _go { get; init; }

    public required string methedName { get; init; }

    public override void Trigger()
    {
        if (_go.IsAlive)
            _go.Send(methedName);
    }
}
