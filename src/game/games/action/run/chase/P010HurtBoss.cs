namespace Bixie.Game.Run;

/// <summary>The monkey's back. Only batted parts are solid, so whatever collides with it is a hit.</summary>
public sealed class P010HurtBoss : Component, ICollisionBegin
{
    private Particles m_attackAni = null!;
    private P010Run1 p010Run = null!;

    public void OnCollisionBegin(Collider2D other, Vector2 point)
    {
        m_attackAni.Owner.Position = point.WithZ(0);
        m_attackAni.Play();
        p010Run.HurtMonkey();
    }

    protected override void OnStart()
    {
        m_attackAni = Owner.Parent!.Child<Particles>("p009_attack");
        p010Run = Scenes.Require(nameof(PBase)).Require<P010Run1>();
    }
}
