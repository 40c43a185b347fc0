/*
 * Runs the fight as a loop of timed steps: BossBehaviour announces the summons, BossSummon fills
 * the rings, and StartRound sets the grid turning and hands out a ball. A ball that sticks beside
 * an anchor ends the round through HitCore, which leads back to BossBehaviour or on to BossDie.
 * The state gates this, as balls are handed out only in IDLE, and the tweens carry ids so that a
 * hit can cancel them in mid-round.
 */
namespace Bixie.Game.Bubble;

// A round: the king summons his rings and turns, until a ball comes to rest against him.
public sealed partial class P012
{
    private const string TurnId = "Turn";
    private const string CreateBallId = "CreateBall";
    private const string BossIdle = "aniPopidle";
    private const int FullSummons = 2;
    // The king's laugh, and the moment of his summons when he blows: the content check holds them to his rig.
    internal const float LaughSeconds = 1.6333333f;
    internal const float SummonSeconds = 1.1666666f;
    private const float GrowSeconds = 0.2f;
    private const float TurnSeconds = 20;
    private const float ReadySeconds = 0.5f;
    private const float RecoverSeconds = 2.6f;

    /// <summary>Holds the balls that fall: it does not turn.</summary>
    public SceneObject m_FallNode = null!;

    public Animator m_WarningLinesNode = null!;

    /// <summary>How many rings the next summons brings.</summary>
    private int m_SummonCount;

    private bool hasSummonedBalls;
    private bool hasToldOfGap;

    protected override SceneObject FlightNode => m_ShootPoint;

    protected override SceneObject FallNode => m_FallNode;

    public void BreakOff(P012Ball ball, string edge)
    {
        if (m_PB.GetBallInfoIndex(ball) is var index and not PuzzleBobble.None)
        {
            // The empty tag clears the ball's own cell first, so cutOff lists only balls that lost
            // their chain to an anchor. That is why the ball itself is dropped separately.
            m_PB.InsertDynamicBallInfo("", null, index, (_, _, _, _, cutOff) => LetFall(cutOff));
            ball.Drop();
        }

        // The top edge plays no warning line. For the others, "left" gives line@leftLineCrush and
        // "popBottom" gives line@bottomLineCrush.
        if (edge != "popTop")
            m_WarningLinesNode.Restart($"line@{(edge == "popBottom" ? "bottom" : edge)}LineCrush");
        Common.PlaySoundEffect("P007:p007_2");
    }

    protected override void LateUpdate()
    {
        // Undoes the turn inherited from the grid, so that the king and the balls stay upright
        // while their places go round.
        boss.Owner.Rotation = Quaternion.Identity;
        for (var i = 0; i < m_PB.ballInfosList.Count; i++)
        {
            if (m_PB.ballInfosList[i] is { HoldsBall: true, userData: P011Ball ball })
                ball.Owner.Rotation = Quaternion.Identity;
        }

        // The grid turns under a resting finger too.
        if (AimingAt is not null)
            DrawAim(AimingAt);
    }

    protected override void CreateDynamicBall()
    {
        if (IsBallInPlay || m_BossState != BossState.IDLE)
            return;
        HandBall(Chance.Pick(Colours));
        // The id lets RemoveDynamicBall cancel this; otherwise a hit within the 0.5 s would be
        // followed by touch coming on with no ball to shoot.
        Tween.After(ReadySeconds, () => m_TouchEnabled = true).WithId(CreateBallId);
    }

    protected override void OnPopsOver() => CreateDynamicBall();

    protected override void OnStuck(P011Ball ball, int index)
    {
        if (m_PB.GetBallInfoIndexListInTheRing(index, 1).Exists(near => m_PB.ballInfosList[near].isTop))
            HitCore();
        else if (m_SummonCount == FullSummons && !hasToldOfGap)
            TellOfGap();
    }

    /// <summary>
    /// Speaks at most once a round. While the 12 cells around the anchors are all filled the flag
    /// stays false, so the next stuck ball tests again.
    /// </summary>
    private void TellOfGap()
    {
        hasToldOfGap = RingCells(1).Any(cell => !m_PB.ballInfosList[cell].HoldsBall);
        if (hasToldOfGap)
            Common.PlaySoundEffect("Bixie:p012_vo03");
    }

    /// <summary>
    /// The anchors take up the centre and its first ring, hence the extra ring: 1 gives 12 cells,
    /// and 2 gives 12 + 18 = 30.
    /// </summary>
    private IEnumerable<int> RingCells(int rings) =>
        m_PB.GetBallInfoIndexListInTheRing(Centre, rings + 1).Where(index => !m_PB.ballInfosList[index].isTop);

    private List<P011Ball> TakeStuckBalls()
    {
        // Both lists are built before the blanking, which clears the tag that HoldsBall tests and
        // the userData that refers to the ball.
        var cells = m_PB.ballInfosList.Where(cell => cell.HoldsBall).ToList();
        var balls = cells.ConvertAll(cell => (P011Ball)cell.userData!);
        cells.ForEach(cell => m_PB.BlankBallInfo(cell.indexInList));
        return balls;
    }

    private void BossBehaviour()
    {
        boss.Clear();
        boss.Play("aniPoplaugh");
        boss.Queue("aniPopsummon");
        boss.Queue(BossIdle, loop: true);
        if (m_SummonCount > 0)
            Common.PlaySoundEffect("P012:p012_bossSummon");
        Common.PlaySoundEffect("Pop:laugh");
        (m_BossState, hasToldOfGap) = (BossState.SUMMON, false);
        Tween.After(LaughSeconds + SummonSeconds, BossSummon);
    }

    private void BossSummon()
    {
        TakeStuckBalls().ForEach(ball => ball.Owner.Destroy());
        var rings = m_SummonCount;
        // Successive rounds bring 0, 1, 2 and again 2 rings, so in the first one the king stands
        // bare.
        m_SummonCount = Math.Min(rings + 1, FullSummons);
        if (rings == 0)
        {
            StartRound();
            return;
        }

        foreach (var index in RingCells(rings))
        {
            var ball = PlaceBall(index, Chance.Pick(Colours)).Owner;
            // The full scale is read as the target before the next line sets it to zero; the other
            // way round, the ball would grow to nothing.
            ball.ScaleTo(ball.LocalScale, GrowSeconds).Eased(Ease.InOutBack);
            ball.LocalScale = Vector3.Zero;
        }

        Tween.After(GrowSeconds, StartRound);
        Common.PlaySoundEffect("P012:p012_newPop");
        if (!hasSummonedBalls)
            Common.PlaySoundEffect("Bixie:p012_vo02");
        hasSummonedBalls = true;
    }

    private void StartRound()
    {
        // Must come before CreateDynamicBall, which gives no ball in another state.
        m_BossState = BossState.IDLE;
        m_BossNode.RotateBy(Chance.Below(2) == 0 ? 360 : -360, TurnSeconds).Linear().Loop().WithId(TurnId);
        CreateDynamicBall();
    }

    private void HitCore()
    {
        BossBeAttacked();
        Tween.Kill(TurnId);
        RemoveDynamicBall();
        if (!UIBarReduceAndCheckGameIsFinished())
        {
            // With the laugh, the summons and the growth, a hit is followed by 2.6 + 2.8 + 0.2 =
            // 5.6 s without a new ball when rings are due.
            Tween.After(RecoverSeconds, BossBehaviour);
            return;
        }

        BossDie();
        Tween.After(PhotoDelay, TakePhotoIfDue);
    }

    private void BossBeAttacked()
    {
        boss.Clear();
        boss.PlayThenLoop("aniPopHit", BossIdle);
        Template.Instantiate("Particles/p012_bossHit", boss.Owner);
        m_BossState = BossState.ATTACKED;
        Common.PlaySoundEffect("Pop:hit");
        LetFall(TakeStuckBalls());
        Common.PlaySoundEffect("P012:p012_bossHit");
    }

    private void RemoveDynamicBall()
    {
        m_TouchEnabled = false;
        foreach (var ball in m_ShootPoint.Children.Concat(m_BallFollower.Children))
            ball.Destroy();
        Tween.Kill(ShootBallId);
        Tween.Kill(CreateBallId);
        StopAiming();
    }
}
