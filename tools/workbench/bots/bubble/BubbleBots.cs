using Bixie.Game.Bubble;

namespace Bixie.Workbench.Bots.Bubble;

/// <summary>Pops as many as it can, or else joins the ball to its own colour.</summary>
[Plays("P011Bubble1")]
public sealed class PipeBot : ShooterBot
{
    protected override float Worth(PuzzleBobble.BallInfo cell, int removed, int friends) =>
        3 * removed + 3 * friends + cell.rowIndex / 20f;
}

/// <summary>Hits the king when there is a way in, and otherwise digs towards him.</summary>
[Plays("P012Bubble2")]
public sealed class BubbleKingBot : ShooterBot
{
    private const float HitWorth = 100;
    private const float LeadSeconds = 0.5f;

    /// <summary>In radians a second.</summary>
    private float spin;

    private SceneObject King => ((P012)Game).m_BossNode;

    protected override IEnumerable<Wait> Play()
    {
        Do(WatchHimTurn());
        return base.Play();
    }

    protected override Vector2 Foresee(Vector2 point) =>
        Vector2.Transform(point, Matrix3x2.CreateRotation(-spin * LeadSeconds, King.Position.XY));

    protected override float Worth(PuzzleBobble.BallInfo cell, int removed, int friends)
    {
        var cells = Game.m_PB.ballInfosList;
        var distance = Vector2.Distance(cell.Place, cells[cells.Count / 2].Place);
        return Game.m_PB.GetBallInfoIndexListInTheRing(cell.indexInList, 1).Exists(near => cells[near].isTop)
            ? HitWorth
            : (12 * removed + 12 * friends - 6) / distance;
    }

    private IEnumerable<Wait> WatchHimTurn()
    {
        var king = Page<P012>().m_BossNode;
        while (true)
        {
            var before = king.Right;
            yield return Wait.Frame;
            spin = Vector3.Cross(before, king.Right).Z / Time.UnscaledDelta;
        }
    }
}
