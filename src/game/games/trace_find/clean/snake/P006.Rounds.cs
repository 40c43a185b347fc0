/*
 * Drives the rounds as a chain of timers and callbacks. BossBehaviour leads to Curl, BeginTracing
 * and BossSwing, and from there back to BossBehaviour. A finished stroke breaks the chain in
 * DrawFinishFunc, and Attack and Recover then start the next round or the win. The round's timers
 * share BossBehaviourId, so one kill stops whichever is pending. Two grids are in use:
 * m_OriginalFill holds the boxes, and a new Fill for each round holds the snake's bodies.
 */
namespace Bixie.Game.Clean;

// A round: the snake wanders and curls up, and is traced and hit, or swings and moves on.
public sealed partial class P006
{
    private const string BossBehaviourId = "BossBehaviour";
    private const string TraceVoice = "Bixie:p006_vo03";
    private const float WanderSeconds = 1;
    private const float TraceSeconds = 10;
    private const float SwingSeconds = 3;
    private const float HintDelay = 2;
    private const float PhotoDelay = 0.4f;
    private const float PauseSeconds = 0.5f;

    private void BossBehaviour()
    {
        board.TouchEnabled = false;
        HideFingerHint();
        m_OriginalFill.gridInfos.ForEach(info => LightBox(TraceBoard.CellOf(m_OriginalFill, info.indexInList), isOnPath: false));
        ClearCurrentHouseAllLines();
        Snake.Wander();
        Snake.ShakeAllMonsterBody();
        // Stop lets the current step finish. With steps of 0.6 s, a stop asked for at 1 s takes
        // effect at about 1.2 s, and only then does Curl run.
        Tween.After(WanderSeconds, () => Snake.Stop(Curl)).WithId(BossBehaviourId);
    }

    private void Curl()
    {
        board.ConfigNumber = Chance.Below(m_PathConfig.Count);
        Log.Info($"PathConfig:{board.ConfigNumber}");
        Snake.CurlInto(m_PathConfig[board.ConfigNumber].path, BeginTracing);
    }

    /// <summary>
    /// Runs once the snake is at rest, because the new grid is built from the cells its segments
    /// stand on. Touch is enabled after that grid is in place. The player has 10 s here and 3 s
    /// more during the swing.
    /// </summary>
    private void BeginTracing()
    {
        Snake.StopShakeAllMonsterBody();
        Tween.After(TraceSeconds, BossSwing).WithId(BossBehaviourId);
        board.FillObject = CreateMonsterFillObject();
        board.TouchEnabled = true;
        ShowFingerHint(HintDelay);
        LightBoxUnder(Snake.Head, isOnPath: true);
        Common.PlaySoundEffect(TraceVoice);
    }

    /// <summary>The last warning before the next round. A stroke still counts.</summary>
    private void BossSwing()
    {
        Snake.Swing();
        Tween.After(SwingSeconds, BossBehaviour).WithId(BossBehaviourId);
    }

    /// <summary>
    /// Builds a grid of 15 cells, all holes except those under the snake. The head is where the
    /// path starts and every body cell must be filled, so the stroke is finished when it has
    /// covered the whole snake.
    /// </summary>
    private Fill CreateMonsterFillObject()
    {
        var fill = Fill.Create(Columns);
        for (var index = 0; index < Columns * Rows; index++)
            fill.AddOneGridInfo(new() { GridStatus = Fill.GridStatus.BLANK });
        foreach (var segment in Snake.Segments)
        {
            var info = fill.gridInfos[segment.Index];
            info.userData = segment.Owner;
            info.GridStatus = segment == Snake.Head ? Fill.GridStatus.ACTIVE : Fill.GridStatus.NOT_FILLED;
        }

        // The head became active after its cell was added, so the path does not know its start
        // until it is refreshed.
        fill.RefreshFilledGridIndexList();
        return fill;
    }

    /// <summary>
    /// The boxes hang in m_OriginalFill, while the board's own grid holds the bodies, so the
    /// segment's index links the two.
    /// </summary>
    private void LightBoxUnder(SnakeSegment segment, bool isOnPath) =>
        LightBox(TraceBoard.CellOf(m_OriginalFill, segment.Index), isOnPath);

    private void Link(SceneObject body)
    {
        var segment = Snake.SegmentOf(body);
        LightBoxUnder(segment, isOnPath: true);
        segment.Sparkles.Play();
        Common.PlaySoundEffect("P006:p006_link");
    }

    private void Unlink(SceneObject body)
    {
        var segment = Snake.SegmentOf(body);
        LightBoxUnder(segment, isOnPath: false);
        segment.Sparkles.Stop();
    }

    private void ClearCurrentHouseAllLines()
    {
        board.ClearLines();
        foreach (var segment in Snake.Segments)
            segment.Sparkles.Stop();
    }

    private void DrawFinishFunc()
    {
        // Without this the pending swing or next round would start in the middle of the attack.
        Tween.Kill(BossBehaviourId);
        // The count drops only at the end of the attack, so 1 here means that this hit is the
        // last.
        Praise(Art, isLast: m_HitCount == 1, PhotoDelay);
        Tween.After(PauseSeconds, Attack);
    }

    private void Attack()
    {
        // Remembered before the dash, so that she can return to where she stood.
        var post = m_BixiePosition.Position;
        ClearCurrentHouseAllLines();
        Common.StopSoundEffect(TraceVoice);
        Common.PlaySoundEffect("Bixie:p006_vo04");
        Heroine.Play("aniSpeedUp", loop: true);
        FlyTo(Snake.Head.Owner.Position, DashSpeed).OnComplete(() =>
        {
            Common.PlaySoundEffect("Snake:hit");
            BixieFlyAlongPath(HitBossBody, () =>
            {
                FlyTo(post, CruiseSpeed).OnComplete(Recover);
                // Runs as she sets off for her post, so the count is already lowered when Recover
                // checks it.
                UIBarReduce();
            });
        });
    }

    private void HitBossBody(SceneObject body)
    {
        Snake.SegmentOf(body).Act("aniHit");
        body.Child<Particles>("p006_hit").Play();
        Common.PlaySoundEffect("P006:p006_hit");
    }

    private void Recover()
    {
        Heroine.Play("aniIdle", loop: true);
        // A frame later, or the last bit of her flight would turn her away again.
        Tween.After(0, () => Face(Snake.Head.Owner.Position.X - m_BixiePosition.Position.X));
        // The check is made at once, and only the step it picks waits for the pause.
        Tween.After(PauseSeconds, CheckGameIsFinished() ? Win : BossBehaviour);
    }
}
