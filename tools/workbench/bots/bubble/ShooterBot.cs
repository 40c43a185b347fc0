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

    /// <summary>What it is worth to put the waiting ball into a cell. A miss is worth 0.</summary>
    protected abstract float Worth(PuzzleBobble.BallInfo cell, int removed, int friends);

    /// <summary>The place on the grid as it is now that will have come to a point by the time a ball arrives.</summary>
    protected virtual Vector2 Foresee(Vector2 point) => point;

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

            var errs = Errs();
            yield return Finger.Press(AimAt(errs ? Dice.Between(FlattestAngle, 180 - FlattestAngle) : BestAngle()));
            yield return Wait.RealSeconds(AimSeconds);
            if (!errs)
                yield return Finger.MoveTo(AimAt(BestAngle()));
            yield return Finger.Release();
            yield return Wait.Frame;
        }
    }

    private Aim AimAt(float degrees) => Aim.World(Game.m_ShootPoint.Position.XY + Towards(degrees) * Reach);

    private static Vector2 Towards(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));

    // A throw that only just works is worth less than one whose neighbours work too.
    private int BestAngle()
    {
        List<int> angles = [.. Enumerable.Sequence(FlattestAngle, 180 - FlattestAngle, AngleStep)];
        var worths = angles.ConvertAll(angle => Judge(angle) - path.Count);
        return angles[Enumerable.Range(1, angles.Count - 2).MaxBy(i => worths[i - 1] + 3 * worths[i] + worths[i + 1])];
    }

    private float Judge(int angle)
    {
        var grid = Game.m_PB;
        var start = Game.m_ShootPoint.Position.XY;
        var (origin, ahead) = (Foresee(start), Foresee(start + Towards(angle)));
        if (Game.CalculateRayPath(origin, ahead - origin, path) is not { } hit || Game.WaitingBall is not { } ball)
            return 0;
        var index = Game.CellBeside(grid.GetBallInfoIndex(hit), path[^1]);
        if (index == PuzzleBobble.None)
            return 0;

        var friends = grid.GetBallInfoIndexListInTheRing(index, 1).Count(near => grid.ballInfosList[near].tag == ball.tag);
        var removed = 0;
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
