namespace Bixie.Game.Fly;

/// <summary>A shop's sign, which swings when Bixie bumps into it.</summary>
public sealed class P001Sign : P001Obstacle
{
    public override void Hit(SceneObject go)
    {
        Common.PlaySoundEffect("P001:p001_hitsign");
        MakeHarmless(go);
        go.Get<Animator>()?.Play("SignShake");
    }
}
