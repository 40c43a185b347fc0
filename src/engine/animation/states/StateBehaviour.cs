namespace Bixie.Engine;

/// <summary>
/// Something that happens whenever an <see cref="Animator"/> enters a state. The state names its class in <c>enter</c>.
/// </summary>
public abstract class StateBehaviour
{
    public abstract void OnEnter(Animator animator);
}
