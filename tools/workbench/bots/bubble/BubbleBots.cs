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

    protected override float Worth(PuzzleBobble.BallInfo cell, int removed, int friends) =>
        Game.m_PB.GetBallInfoIndexListInTheRing(cell.indexInList, 1).Exists(near => Game.m_PB.ballInfosList[near].isTop)
            ? HitWorth
            : 3 * removed + 3 * friends;
}
