/*
 * Holds the latest motor part to come into reach until a tap bats it or a miss disarms it.
 * TouchScreen in Runner calls AttackItems, which bats the part and counts the hit; hurtbixie
 * handles a miss. Either way g_attackTrans is emptied, so a part is used once.
 */
namespace Bixie.Game.Run;

/// <summary>The runner of the second Run game, who bats the monkey's parts back at him.</summary>
public sealed class P010Bixie : Runner
{
    private const string AdviceVoice = "Bixie:p010_vo02";
    private const int MissesBeforeAdvice = 3;

    private MotorPart? g_attackTrans;

    public override void OnTriggerBegin(Collider2D other)
    {
        if (other.Owner.Get<MotorPart>() is { CanBeBatted: true } part)
            g_attackTrans = part;
    }

    public override void hurtbixie()
    {
        MissAni();
        // MissAni has just raised missNum, so the advice comes on exactly the third miss in a row,
        // not on the fourth. The cry below gives way to it.
        if (missNum == MissesBeforeAdvice)
            Common.PlaySoundEffect(AdviceVoice);
        g_attackTrans?.Disarm();
        g_attackTrans = null;
        Common.PlaySoundEffect("P010:p010_partCrash");
        ((P010Run1)Page).AfterHurtBixie();
        if (!Common.IsPlaySoundEffect(AdviceVoice))
            Common.PlaySoundEffect("Bixie:bixie_hurt");
    }

    protected override void AttackItems()
    {
        if (g_attackTrans is not { } part)
            return;
        g_attackTrans = null;
        Common.PlaySoundEffect("P010:p010_partAttack");
        attackParticles.Play();
        part.Bat(attackParticles.Owner.Position);
        CountHit();
    }
}
