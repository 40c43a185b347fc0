/*
 * Remembers up to two blocks in reach and smashes one for each tap, the older first.
 * OnTriggerBegin sorts arrivals by the start of their name; a tap goes through TouchScreen and
 * AttackItems to AttackAni, which sends the block flying and counts the hit. During a sprint Reach
 * does the swinging itself. Blocks that get past her come back as hurtbixie.
 */
namespace Bixie.Game.Run;

/// <summary>The runner of the first Run game, who smashes blocks.</summary>
public sealed partial class P009Bixie : Runner
{
    public const string BlockPrefix = "bloc";

    private const string SpeedUpPrefix = "spee";
    private const float SmashSoundGap = 0.2f;
    private const int SmashedOrder = 101;
    private const float FlightSeconds = 2;

    // The latest block to have come into reach, and the one before it.
    private SceneObject? attackTrans, attackTrans1;
    private bool mCanAudio = true;

    protected override bool MayCheer => !Common.IsPlaySoundEffect(SprintVoice);

    private P009Run Road => (P009Run)Page;

    public override void OnTriggerBegin(Collider2D other)
    {
        if (other.Owner.Name.StartsWith(SpeedUpPrefix, StringComparison.Ordinal))
            TakeSpeedUp(other.Owner);
        else if (other.Owner.Name.StartsWith(BlockPrefix, StringComparison.Ordinal))
            Reach(other.Owner);
    }

    public override void TouchScreen()
    {
        // Reach already strikes at each arriving block during a sprint.
        if (doSpeedUp)
            return;
        if (tip && attackTrans is { IsAlive: true })
            ReleaseTutorial();
        base.TouchScreen();
    }

    public override void hurtbixie()
    {
        Common.PlaySoundEffect("P009:p009_blockCrash");
        Common.PlaySoundEffect("Bixie:bixie_hurt");
        // A miss during a sprint leaves both the combo and the miss count as they were.
        MissAni(keepsCombo: doSpeedUp);
        GetDizzy();
    }

    protected override void OnStart()
    {
        Combo.Hide();
        tip = GameManager.Instance.p009Tip;
    }

    protected override IEnumerable<Wait> attackAni()
    {
        // Not an iterator itself, so the circle flashes at the call, before the routine takes its
        // first step.
        Owner.Child<Animator>("hintcircle").Restart("hintcircle@hit");
        return base.attackAni();
    }

    protected override void AttackItems()
    {
        // A ref, so that clearing target empties the very field it came from. If A and then B
        // arrive, the first tap takes A from attackTrans1 and the next takes B from attackTrans.
        ref var target = ref attackTrans1 is { IsAlive: true } ? ref attackTrans1 : ref attackTrans;
        if (target is not { IsAlive: true } block)
            return;
        target = null;
        AttackAni(block);
    }

    private static void SendFlying(SceneObject block)
    {
        block.Children[0].Require<SpriteRenderer>().Order = SmashedOrder;
        block.Child("outparticle").Active = true;
        block.Children[2].Active = false;
        block.Require<BoxCollider2D>().Enabled = false;
        // Without the block prefix, neither her reach nor the zone behind her takes it for a block
        // again.
        block.Name = "Domove";

        var farAway = new Vector3(Chance.Between(16, 23), Chance.Between(4, 19), 0);
        block.MoveTo(farAway, FlightSeconds).OnComplete(() => block.Destroy());
        block.RotateBy(360, FlightSeconds);
    }

    private void Reach(SceneObject block)
    {
        if (tip)
            StopForTutorial();
        // Only two are kept: a third arrival pushes out the oldest, which can then no longer be
        // hit.
        if (attackTrans is { IsAlive: true })
            attackTrans1 = attackTrans;
        attackTrans = block;
        if (!doSpeedUp)
            return;
        StartRoutine(attackAni());
        AttackItems();
    }

    private void AttackAni(SceneObject block)
    {
        if (mCanAudio)
        {
            Common.PlaySoundEffect("P009:p009_blockAttack");
            mCanAudio = false;
            CallLater(nameof(CantAudio), SmashSoundGap);
        }

        // Must come before CountHit, since on a first play it sets the combo to zero and this hit
        // then makes it 1.
        if (tip)
            EndTutorial();
        attackParticles.Owner.Position = block.Position;
        attackParticles.Play();
        SendFlying(block);
        Recover();
        CountHit();
    }

    [Callable]
    private void CantAudio() => mCanAudio = true;
}
