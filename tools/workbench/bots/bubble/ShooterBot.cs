using Bixie.Game.Bubble;

namespace Bixie.Workbench.Bots.Bubble;

/// <summary>Looks along a fan of throws and takes the best. When it errs, it throws anywhere.</summary>
public abstract class ShooterBot : PageBot
{
    private const int FlattestAngle = 24;
    private const int AngleStep = 2;
    private const float Reach = 4;
    private const float AimSeconds = 0.3f;

    private readonly List<Vector3> path = [];

    protected BubblePage Game { get; private set; } = null!;

    /// <summary>What it is worth to put the waiting ball into a cell.</summary>
    protected abstract float Worth(PuzzleBobble.BallInfo cell, int removed, int friends);

    protected override IEnumerable<Wait> Play()
    {
        Game = Page<BubblePage>();
        var ready = Wait.Until(() => Game.m_TouchEnabled);
        while (true)
        {
            yield return ready;
            yield return React();
            if (Game is P011_1 { m_Tutorial: { Active: true } tutorial })
            {
                yield return Finger.Tap(tutorial);
                yield return Wait.Until(() => !tutorial.Active);
            }

            var way = Towards(Errs() ? Dice.Between(FlattestAngle, 180 - FlattestAngle) : BestAngle());
            yield return Finger.Hold(Aim.World(Game.m_ShootPoint.Position.XY + way * Reach), AimSeconds);
            yield return Wait.Frame;
        }
    }

    private static Vector2 Towards(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));

    private int BestAngle() => Enumerable.Range(0, (180 - 2 * FlattestAngle) / AngleStep)
        .Select(step => FlattestAngle + step * AngleStep).MaxBy(angle => Judge(angle) - path.Count / 2f);

    private float Judge(int angle)
    {
        var grid = Game.m_PB;
        if (Game.CalculateRayPath(Game.m_ShootPoint.Position.XY, Towards(angle), path) is not { } hit
            || Game.WaitingBall is not { } ball)
            return float.MinValue;
        var index = Game.CellBeside(grid.GetBallInfoIndex(hit), path[^1]);
        if (index == PuzzleBobble.None)
            return float.MinValue;

        var friends = grid.GetBallInfoIndexListInTheRing(index, 1).Count(near => grid.ballInfosList[near].tag == ball.tag);
        var removed = 0;
        if (friends > 0 || ball.tag == PuzzleBobble.Bomb)
            Imagine(grid).InsertDynamicBallInfo(ball.tag, ball, index, (_, _, _, pops, falls) => removed = pops.Count + falls.Count);
        return Worth(grid.ballInfosList[index], removed, friends);
    }

    private static PuzzleBobble Imagine(PuzzleBobble grid)
    {
        var copy = PuzzleBobble.Create(grid.GetRowIndexBallInfosList(0).Count);
        foreach (var cell in grid.ballInfosList)
            copy.AddOneStaticBallInfo(new() { tag = cell.tag, isTop = cell.isTop });
        return copy;
    }
}
