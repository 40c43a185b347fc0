namespace Bixie.Game.Core;

/// <summary>Sends a message to an object, if that is still there.</summary>
public sealed class CustomEvent : EventTrackClip, ICheckable
{
    public SceneObject? _go { get; init; }

    public required string methedName { get; init; }

    public override void Trigger()
    {
        if (_go.IsAlive)
            _go.Send(methedName);
    }

    public IEnumerable<string> Check() =>
        _go?.CanReceive(methedName) == false ? [$"{_go.Path} has no [Callable] method {methedName}"] : [];
}
