namespace Bixie.Game.Fly;

/// <summary>Bixie in the fight with the saucer.</summary>
public sealed class P002Bixie : FlyBixieBase
{
    private const float StunSeconds = 1;

    private P002Fly pbase = null!;

    public override void OnTriggerBegin(Collider2D other)
    {
        var name = other.Owner.Name;
        Log.Info(name);
        if (name.StartsWith("ball", StringComparison.Ordinal))
        {
            Common.PlaySoundEffect("P002:p002_hitbixie");
            pbase.BulletBomb(other.Owner);
            Hit();
            pbase.ufo.Happy();
        }
        else if (name.StartsWith("Ufo", StringComparison.Ordinal))
        {
            Common.PlaySoundEffect("P001:p001_hitbuilding");
            Hit();
        }
    }

    public override void Hit()
    {
        if (!mIsHit && !mIsSheild)
            Stun(StunSeconds);
    }

    protected override void OnStart() => pbase = Scenes.Require("PBase").Require<P002Fly>();

    protected override void Update()
    {
        // The input mask does not stop a finger that is already down, which would drag her off her way to the ice cream.
        canTouch = pbase.currentStatus == P002Fly.FlyStatus.Play && !pbase.ufo.IsBeaten;
        base.Update();
    }
}
