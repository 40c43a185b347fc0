namespace Bixie.Game.Core;

/// <summary>Relays the events of the animator beside it to other code: <c>events: { end: Callback BoardIn }</c>.</summary>
public sealed class AnimatorEvent : Component
{
    public event Action<Animator, string>? animationEvent;

    [Callable]
    public void Callback(string eventName) => animationEvent?.Invoke(Owner.Require<Animator>(), eventName);
}
