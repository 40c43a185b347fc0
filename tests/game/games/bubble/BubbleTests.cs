/*
 * Tests the bubble games in their scenes: the level data, the aiming line, balls that get lost,
 * the height of the grid and a hit on the king. Begin loads a page and waits until it takes
 * touches; Throw then taps in a direction and hands back the ball that was waiting. A test must
 * wait for m_TouchEnabled again before it throws the next ball.
 */
using Bixie.Game.Bubble;
using static Bixie.Game.Bubble.P011Ball;

namespace Bixie.Game.Tests;

public sealed class BubbleTests
{
    [IsolatedFact]
    public void Every_level_fits_the_grid_and_hangs_from_the_anchors()
    {
        var levels = BallConfig.LoadAll();

        Assert.True(levels.Count >= 6);
        foreach (var level in levels)
        {
            Assert.Empty(level.Check());
            var grid = PuzzleBobble.Create(BallConfig.RowWidth);
            level.Tags.ForEach(tag => grid.AddOneStaticBallInfo(new() { tag = tag }));
            // A full row of anchors goes on top of the level, as the balls need something to hang
            // from.
            for (var anchor = 0; anchor < BallConfig.RowWidth; anchor++)
                grid.AddOneStaticBallInfo(new() { isTop = true });
            // An empty tag matches no group, so the insertion only sets off the search for balls
            // without a hold. A well-built level has none.
            grid.InsertDynamicBallInfo("", null, grid.ballInfosList.Count - 1, (_, _, _, _, loose) => Assert.Empty(loose));
        }
    }

    [IsolatedFact]
    public void The_ball_sticks_where_the_dots_pointed_also_off_the_walls()
    {
        var page = Begin<P011_1>("P011Bubble1");
        List<Vector3> path = [];
        var compared = 0;
        // Gives 27 shots, from 11 to 167 degrees. Flat ones reach the balls by way of the walls.
        for (var angle = 11; angle < 170; angle += 6)
        {
            Stage.RunUntil(() => page.m_TouchEnabled);
            Stage.Run(0.3f);
            // The path must be worked out before the throw, while the grid is still as the player
            // sees it.
            var hit = page.CalculateRayPath(page.m_ShootPoint.Position.XY, Towards(angle), path);
            var ball = Throw(page, angle);
            Stage.RunUntil(() => ball.status > BallStatus.SHOOT);
            // The line met no ball, so there is no end point to compare. The count after the loop
            // makes sure that this stays the exception.
            if (hit is null)
                continue;

            Assert.True(Vector3.Distance(path[^1], ball.Owner.Position) < 0.3f, $"{angle}: {path[^1]}, {ball.Owner.Position}");
            compared++;
        }

        Assert.True(compared > 20);
    }

    [IsolatedTheory]
    [InlineData(20, 1)]
    [InlineData(0.2f, 4.2f)]
    public void A_ball_that_leaves_the_field_or_flies_too_long_makes_way_for_the_next(float speed, float seconds)
    {
        var page = Begin<P012>("P012Bubble2");
        page.m_BallSpeed = speed;

        var ball = Throw(page, 68);

        Assert.Equal(seconds, Stage.RunUntil(() => !ball.IsAlive), tolerance: 0.3);
        Stage.RunUntil(() => page.m_TouchEnabled, timeout: 1);
        // The king still has all four hits left.
        Assert.Equal(4, page.m_HitCount);
    }

    [IsolatedFact]
    public void The_grid_never_rises()
    {
        var page = Begin<P011_1>("P011Bubble1");
        var (height, row) = (page.m_BobbleNode.Position.Y, page.m_LastLowestBallRowIndex);
        // What is left spans fewer rows than are to stay in sight, and begins above the reference row.
        foreach (var cell in page.m_PB.ballInfosList.Where(cell => cell.HoldsBall && cell.rowIndex != row + 2))
        {
            ((P011Ball)cell.userData!).Owner.Destroy();
            page.m_PB.BlankBallInfo(cell.indexInList);
            // Emptied cells above the row that is kept become anchors, or that row would have
            // nothing to hang from and would fall.
            cell.isTop = cell.rowIndex > row + 2;
        }

        var ball = Throw(page, 89);
        Stage.RunUntil(() => ball.status > BallStatus.SHOOT);
        Stage.Run(1);

        Assert.Equal(row + 2, page.m_PB.GetHighestBallRowIndex());
        Assert.Equal((height, row), (page.m_BobbleNode.Position.Y, page.m_LastLowestBallRowIndex));
    }

    [IsolatedFact]
    public void A_hit_costs_the_king_a_quarter_and_brings_a_ring_of_balls()
    {
        var page = Begin<P012>("P012Bubble2");

        // Five degrees is too flat to shoot, so the page goes on taking touches and the next throw
        // uses the same ball.
        Throw(page, 5);
        Assert.True(page.m_TouchEnabled);
        Throw(page, 90);
        Stage.RunUntil(() => page.m_BossState == P012.BossState.ATTACKED);
        Stage.RunUntil(() => page.m_TouchEnabled);

        var bar = page.m_UI_Bar.Descendant<SpriteWidget>("bar");
        Assert.Equal(0.75, bar.FillAmount, tolerance: 0.001);
        // The particles sit at the end of the bar, measured from its middle: 0.75 - 0.5 = 0.25 of
        // the width.
        Assert.Equal(bar.Width * 0.25f, page.m_UI_Bar.Descendant<Particles>("healthdown").Owner.LocalPosition.X, 0.01f);
        Assert.Equal(12, page.m_PB.ballInfosList.Count(cell => cell.HoldsBall));
    }

    private static T Begin<T>(string scene) where T : BubblePage
    {
        DataManager.instance.SaveGlobleData("IsFirstPlay_P011", true);
        Stage.Load(scene);
        var page = Scenes.Require("PBase").Require<T>();
        Stage.RunUntil(() => page.m_TouchEnabled);
        return page;
    }

    /// <summary>
    /// Degrees count from the right, so 90 is straight up. CosPi and SinPi take multiples of pi,
    /// hence the division by 180.
    /// </summary>
    private static Vector2 Towards(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));

    private static P011Ball Throw(BubblePage page, float degrees)
    {
        // Taken before the tap, which sends this ball off.
        var ball = page.WaitingBall!;
        Stage.Tap(Aim.World(page.m_ShootPoint.Position.XY + Towards(degrees) * 4).Point);
        return ball;
    }
}
