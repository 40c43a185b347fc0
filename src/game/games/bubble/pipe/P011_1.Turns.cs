/*
 * Carries the pipe game from one ball to the next. CreateDynamicBall picks a bomb or a colour, and
 * OnStuck drops a ball that came to rest too low. Once pops or a blast are over, OnPopsOver lowers
 * the grid if there is room and only then goes on to the next ball or the finish.
 * m_LastLowestBallRowIndex links these steps, as both the warning line and the descent are
 * measured from it.
 */
using static Bixie.Game.Bubble.P011Ball;

namespace Bixie.Game.Bubble;

// From one ball to the next: its colour, the bomb, the warning line, and the grid's way down.
public sealed partial class P011_1
{
    /// <summary>From the reference row down to the warning line, and at least up to the highest ball.</summary>
    public const int SpareRows = 3;

    private const string FuseSound = "P011:p011_boomReady";
    private const string TooLowLine = "Bixie:p011_vo03";
    private const int BombPercent = 10;
    private const int OfferedRows = 4;
    private const float BlastSeconds = 1 / 6f;
    private const float SmokeSeconds = 2 / 3f;
    private const float SecondsPerRow = 0.4f;
    private const float AfterBreakOffSeconds = 0.1f;

    public Animator m_WarningLine = null!;

    private bool hasHadBomb;

    /// <summary>The row that is at the reference height of the screen.</summary>
    public int m_LastLowestBallRowIndex { get; private set; }

    public override void LoseBall(P011Ball ball)
    {
        Common.StopSoundEffect(FuseSound);
        base.LoseBall(ball);
    }

    protected override void CreateDynamicBall()
    {
        if (IsBallInPlay)
            return;
        var candidates = NqUtils.RandomProbability(BombPercent, 100) ? [PuzzleBobble.Bomb] : LowColours();
        if (candidates.Count == 0)
            return;

        var tag = Chance.Pick(candidates);
        HandBall(tag).OnComplete(() => m_TouchEnabled = true);
        if (tag != PuzzleBobble.Bomb)
            return;
        Common.PlaySoundEffect(FuseSound);
        if (!hasHadBomb)
            Common.PlaySoundEffect("Bixie:p011_vo02");
        hasHadBomb = true;
    }

    protected override void OnStuck(P011Ball ball, int index)
    {
        // A photo that is still due catches the last balls bursting, and not the empty pipe.
        if (m_PB.GetLowestBallRowIndex() == PuzzleBobble.None)
            Tween.After(PhotoDelay, TakePhotoIfDue);
        // With the reference row at 5, a ball in row 2 stays and one in row 1 breaks off.
        if (ball.status == BallStatus.INSERT && m_PB.ballInfosList[index].rowIndex < m_LastLowestBallRowIndex - SpareRows)
            BreakOff(ball, index);
    }

    protected override void RemoveMatched(P011Ball inserted, List<P011Ball> matched)
    {
        if (inserted.tag == PuzzleBobble.Bomb)
            Blast(inserted, matched);
        else
            base.RemoveMatched(inserted, matched);
    }

    protected override void OnPopsOver() => CalculateAndMoveBubbleNodeHeight(NextBallOrFinish);

    private void BreakOff(P011Ball ball, int index)
    {
        Log.Info("The ball below warning line!");
        m_PB.BlankBallInfo(index);
        ball.Drop();
        // A ball that breaks off asks for the next one here, without moving the grid.
        Tween.After(AfterBreakOffSeconds, CreateDynamicBall);
        m_WarningLine.Restart("line@bottomLineCrush");
        Common.PlaySoundEffect("P007:p007_2");
        Common.PlaySoundEffectUnlessPlaying(TooLowLine);
    }

    private List<string> LowColours()
    {
        // With the lowest ball in row 4, rows 4 to 7 are searched. Intersect lists a colour once,
        // so each one found is equally likely however many balls have it. An empty grid yields no
        // colour.
        var cells = Enumerable.Range(m_PB.GetLowestBallRowIndex(), OfferedRows).SelectMany(m_PB.GetRowIndexBallInfosList);
        return [.. Colours.Intersect(cells.Select(index => m_PB.ballInfosList[index].tag))];
    }

    private void Blast(P011Ball bomb, List<P011Ball> matched)
    {
        // The balls remain visible until the burst, but stop colliding at once.
        matched.ForEach(ball => ball.Collider.Enabled = false);
        bomb.sk.Play("aniBoomboom");
        Common.StopSoundEffect(FuseSound);
        Common.PlaySoundEffect("P011:p011_boom");
        // The bomb is among the matched balls, yet it is left out of their removal because the
        // explosion is attached to it. It goes last, 1/6 + 2/3 s after the start.
        Tween.Sequence()
            .Wait(BlastSeconds)
            .Call(() => Template.Instantiate("Particles/p011_boom", bomb.Owner))
            .Call(() => matched.FindAll(ball => ball != bomb).ForEach(ball => ball.Owner.Destroy()))
            .Wait(SmokeSeconds)
            .Call(OnPopsOver)
            .Call(() => bomb.Owner.Destroy());
    }

    private void CalculateAndMoveBubbleNodeHeight(Action callback)
    {
        // Lowest row 4 and highest 10 give min(4, 7) = 4, so from reference row 2 the grid sinks 2
        // rows in 0.8 s. With lowest 8 and highest 9 the target is only 6.
        var target = Math.Min(m_PB.GetLowestBallRowIndex(), m_PB.GetHighestBallRowIndex() - SpareRows);
        var rows = target - m_LastLowestBallRowIndex;
        // The grid does not go back up when a ball hangs below the reference row. An empty grid
        // gives -4, so from row 0 or higher the callback runs at once.
        if (rows <= 0)
        {
            callback();
            return;
        }

        m_BobbleNode.MoveBy(-Vector3.UnitY * rows * m_Spacing * PuzzleBobble.RowPitch, rows * SecondsPerRow).OnComplete(callback);
        m_LastLowestBallRowIndex = target;
    }
}
