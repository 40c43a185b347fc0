/*
 * Ties the king's shield to two states of his animator. Entering CreateShield's state shows the
 * shield and lets it idle; entering DamageShield's breaks it at half speed with a burst of
 * particles. Both find it by ShieldPath below the animator's owner.
 */
namespace Bixie.Game.Ghost;

/// <summary>Raises the king's shield as he makes the gesture.</summary>
public sealed class CreateShield : StateBehaviour
{
    internal const string ShieldPath = "shieldFollower/ghostshield";

    public override void OnEnter(Animator animator)
    {
        var shield = animator.Owner.Child<Skeleton>(ShieldPath);
        shield.Owner.Active = true;
        shield.Clear();
        shield.PlayThenLoop("aniShieldshow", "aniShieldidle");
    }
}

/// <summary>Shatters the king's shield as he gasps.</summary>
public sealed class DamageShield : StateBehaviour
{
    private const float BreakSpeed = 0.5f;

    public override void OnEnter(Animator animator)
    {
        // A shield that is not showing has nothing to shatter.
        if (animator.Owner.Child<Skeleton>(CreateShield.ShieldPath) is not { Owner.Active: true } shield)
            return;
        shield.Play("aniShieldBroke").AtSpeed(BreakSpeed);
        BixieUtils.ShowParticles("Particles/p004_shieldBreak", shield.Owner.Root).Owner.Position = shield.Owner.Position;
    }
}
