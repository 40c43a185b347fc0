namespace Bixie.Game.Run;

/// <summary>Scenery that comes in, dances while a chain of hits lasts, and goes. Its states are named after its object.</summary>
internal sealed class StreakEffect(Animator animator)
{
    // Both effects call their entrance by the first one's name.
    private const string Entrance = "effect1@In";

    private readonly Particles particles = animator.Owner.Child<Particles>("particle");

    public bool IsOn { get; private set; }

    public float Speed
    {
        get => animator.Speed;
        set => animator.Speed = value;
    }

    public void TurnOn()
    {
        IsOn = animator.Owner.Active = true;
        animator.Play(Entrance);
        particles.Play();
    }

    public void RestartDance() => animator.Restart($"{animator.Owner.Name}@Idle");

    public void TurnOff()
    {
        Speed = 1;
        if (!IsOn)
            return;
        IsOn = false;
        animator.Play($"{animator.Owner.Name}@Out");
        particles.Stop();
    }
}
