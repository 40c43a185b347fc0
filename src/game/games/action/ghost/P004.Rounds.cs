/*
 * Runs the fight in rounds, with m_BossState deciding what a tap does. StartRound raises the
 * shield and later triggers the king's summoning, whose end event calls CreateFireBalls. The balls
 * can be shot once their pattern reports that it has faded in; shooting the last one calls
 * BreakShield, whose timeline opens the king to hits and then starts the next round. The loop ends
 * when the health bar is empty and the BossBehaviorId sequence is killed.
 */
namespace Bixie.Game.Ghost;

// A round: the shield rises, fire balls appear, the last one shot breaks the shield, and for three seconds the king can be hit.
public sealed partial class P004
{
    private const string BossBehaviorId = "BossBehavior";
    private const string RandomLaughId = "RandomLaugh";
    private const float ShieldSeconds = 2;
    private const float ShieldBreaksAt = 0.5f;
    private const float KingOpenAt = 1;
    private const float NextRoundAt = 4;
    private const float LevelAim = 15;
    private const float MiddleAim = 45;

    private static readonly string[] NormalPatterns = ["normal1", "normal2", "normal3"];
    private static readonly string[] HardPatterns = ["hard1", "hard2", "hard3", "hard4", "hard5"];

    private readonly List<SceneObject> fireBalls = [];
    private SceneObject pattern = null!;

    /// <summary>The number of the next round.</summary>
    private int m_Wave = 1;

    public enum BossState
    {
        /// <summary>
        /// The default value, so taps on the king do nothing until the first round starts.
        /// </summary>
        CAN_NOT_TOUCH,
        CAN_ATTACK_SHIELD,
        CAN_ATTACK_FIRE_BALLS,
        CAN_ATTACK_BOSS,
    }

    public BossState m_BossState { get; private set; }

    /// <summary>Those of this round that have not been shot.</summary>
    public IReadOnlyList<SceneObject> FireBalls => fireBalls;

    private void StartRound()
    {
        m_BossState = BossState.CAN_ATTACK_SHIELD;
        boss.SetTrigger("CreateShield");
        Common.PlaySoundEffect("P004:p004_shieldRestart");
        // Only the gesture is triggered here; the balls come when the animation raises
        // "summonFinish".
        Tween.Sequence(BossBehaviorId).Wait(ShieldSeconds).Call(() => boss.SetTrigger("CreateFireBalls")).Call(ShowFingerHint);
    }

    private void CreateFireBalls()
    {
        // Round 1 is easy, then even rounds draw a normal pattern and odd ones a hard pattern: 2
        // normal, 3 hard, 4 normal.
        var name = m_Wave == 1 ? "easy1" : Chance.Pick(m_Wave % 2 == 0 ? NormalPatterns : HardPatterns);
        m_Wave++;
        pattern = Template.Instantiate(Prefabs + name, boss.Owner.Descendant("shieldFollower"));
        OnEvent(pattern, "FadeFinish", () => m_BossState = BossState.CAN_ATTACK_FIRE_BALLS);

        // The list is empty here, as a round moves on only after its last ball has been removed.
        fireBalls.AddRange(NqUtils.GetChildrenByNameStartsWithRecursively(pattern, "fire"));
        foreach (var ball in fireBalls)
        {
            ball.Child<Skeleton>("ghostFireSk").Skin = $"skin{bossNumber:00}";
            var trigger = TouchEventTrigger.GetTrigger(ball);
            trigger.onTouchBegan += OnFireBallTouchBegan;
            trigger.onTouchEnded += (_, _) => ShowFingerHint();
        }

        Common.PlaySoundEffect("P004:p004_ballAppear");
    }

    /// <summary>
    /// The angle from Bixie to the touch picks her pose: 10 degrees or anything below level gives
    /// 1, 30 gives 2 and 60 gives 3.
    /// </summary>
    private void ShootAt(Vector3 position) => RayShootAnimation(position, (position - m_Bixie.Owner.Position).XY.Angle switch
    {
        <= LevelAim => 1,
        <= MiddleAim => 2,
        _ => 3,
    });

    /// <summary>
    /// Also serves as the lesson's handler, so a tap there costs the king health like any other.
    /// </summary>
    private void OnGhostBossTouchBegan(SceneObject king, TouchEventData touch)
    {
        if (m_BossState == BossState.CAN_NOT_TOUCH)
            return;
        ShootAt(touch.worldPosition);
        if (m_BossState == BossState.CAN_ATTACK_BOSS)
        {
            boss.SetTrigger("Attacked");
            Common.PlaySoundEffect("Ghost:hit");
            // This may kill the king, which sets the state to CAN_NOT_TOUCH.
            UIBarReduceAndCheckIsFinished();
            Burst("p003_attack", touch.worldPosition);
            return;
        }

        // Both the shield and the fire ball states end up here: the shot is seen and heard but
        // takes no health.
        Burst("p004_shieldHit", touch.worldPosition);
        Common.PlaySoundEffectAfresh("P004:p004_shieldHit");
        Common.PlaySoundEffectUnlessPlaying("Bixie:p004_vo04");
    }

    private void OnFireBallTouchBegan(SceneObject ball, TouchEventData touch)
    {
        // A ball whose sprite is fully transparent cannot be shot, even in the right state.
        if (m_BossState != BossState.CAN_ATTACK_FIRE_BALLS || ball.Require<SpriteRenderer>().Alpha == 0)
            return;
        HideFingerHint();
        ShootAt(touch.worldPosition);

        // The flame outlives its pattern.
        var flame = ball.Child<Skeleton>("ghostFireSk");
        flame.Owner.SetParent(ball.Root);
        flame.Play("aniFiredeath").OnComplete(() => flame.Owner.Destroy());
        // The ball itself stays until its pattern is destroyed, so its collider must go now or it
        // could be shot again.
        ball.Require<Collider2D>().Enabled = false;
        fireBalls.Remove(ball);
        if (fireBalls.Count == 0)
            BreakShield();

        Log.Info($"{fireBalls.Count}");
        Burst("p004_fireDie", touch.worldPosition);
        Common.PlaySoundEffect("P004:p004_ballHit");
        PerhapsTakePhoto();
    }

    private void BreakShield()
    {
        Log.Info("AllFireBallsDestory");
        // Set at once, so that taps on the king are ignored until Open.
        m_BossState = BossState.CAN_NOT_TOUCH;
        pattern.Destroy();
        // The times count from the start of the sequence, not from the step before: the king opens
        // at 1 and the next round starts at 4, which leaves three seconds to hit him.
        Tween.Sequence(BossBehaviorId).CallAt(ShieldBreaksAt, Shatter).CallAt(KingOpenAt, Open).CallAt(NextRoundAt, StartRound);

        void Shatter()
        {
            boss.SetTrigger("DamageShield");
            Common.PlaySoundEffect("P004:p004_shieldBreak");
            Common.PlaySoundEffect("Bixie:p004_vo03");
            // Ends the laughing that began with the fire balls; the next "summonFinish" starts it
            // again.
            Tween.Kill(RandomLaughId);
        }

        void Open()
        {
            boss.SetTrigger("Scare");
            // Must come before the lesson, whose tap goes through OnGhostBossTouchBegan and would
            // be ignored in the old state.
            m_BossState = BossState.CAN_ATTACK_BOSS;
            Common.PlaySoundEffect("Ghost:amaze");
            if (!HasHadLesson)
                ShowMaskHint(boss.Owner, OnGhostBossTouchBegan);
        }
    }

    /// <summary>
    /// Laughs after one to two seconds, pauses for one and starts over, until its id is killed.
    /// </summary>
    private void RandomLaugh() => Tween.Sequence(RandomLaughId)
        .Wait(Chance.Between(1f, 2f))
        .Call(() => boss.SetTrigger("Laugh"))
        .Call(() => Common.PlaySoundEffect("Ghost:laugh"))
        .Wait(PauseSeconds)
        .Call(RandomLaugh);
}
