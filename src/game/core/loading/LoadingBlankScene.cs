namespace Bixie.Game.Core;

/// <summary>All there is between two scenes. It frees what the old one held, so that the two never share memory.</summary>
public sealed class LoadingBlankScene : Component
{
    protected override void OnCreate() => Content.ReleaseUnused();
}
