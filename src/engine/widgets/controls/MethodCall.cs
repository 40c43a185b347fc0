namespace Bixie.Engine;

/// <summary>
/// A <see cref="CallableAttribute"/> method on an object, named by content: <c>{ target: PBase, method: OnPlay }</c>.
/// </summary>
public sealed class MethodCall : IHoldsReferences
{
    /// <summary>When none is given, the nearest object from the caller upwards that has the method.</summary>
    public SceneObject? Target { get; init; }

    [Authored(Main = true)]
    public required string Method { get; init; }

    public string? Argument { get; init; }

    /// <summary>Without an argument of its own, the method is given the object that called.</summary>
    public void Send(SceneObject caller) => (Receiver(caller) ?? caller).Send(Method, Argument ?? (object)caller);

    public bool CanReach(SceneObject caller) => Receiver(caller)?.CanReceive(Method) ?? false;

    private SceneObject? Receiver(SceneObject? from) =>
        Target ?? (from is null || from.CanReceive(Method) ? from : Receiver(from.Parent));
}
