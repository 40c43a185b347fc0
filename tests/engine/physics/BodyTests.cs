/*
 * Checks moving bodies and the solver behind them: pushes, bounces, resting, when the solver
 * exists at all, and that a steady step allocates nothing. Scenes come from YAML, time is advanced
 * by hand, and results are compared with values worked out from the laws of motion. The last tests
 * share one steady scene; one of them also has a second thread release a copy of the game in the
 * middle of the count.
 */
namespace Bixie.Engine.Tests;

[Collection(CountingAllocations.Name)]
public class BodyTests
{
    private static Body2D Ball => Scenes.Find("ball")!.Require<Body2D>();

    [IsolatedTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_push_lasts_one_step_and_hiding_a_body_stops_it(bool isTrigger)
    {
        Stage.Show($"- {{ name: ball, Body2D: {{ gravityScale: 3 }}, CircleCollider2D: {{ isTrigger: {isTrigger} }} }}");
        var ball = Ball;

        // The push acts for one step of 0.02 s: -300 * 0.02 = -6 and 190 * 0.02 = 3.8. If it
        // lasted through all fifty steps, the speed would be fifty times as large. Those steps
        // make one second, in which gravity takes 3 * 9.81 from the vertical speed.
        ball.Push(new(-300, 190));
        for (var i = 0; i < 50; i++)
            GameLoop.Step(Time.FixedDelta);

        Assert.Equal(-6, ball.Velocity.X, 1e-3f);
        Assert.Equal(3.8f - 3 * 9.81f, ball.Velocity.Y, 1e-3f);
        Assert.Equal(-6, ball.Owner.Position.X, 1e-3f);
        ball.Owner.Active = false;
        Assert.Equal(Vector2.Zero, ball.Velocity);
    }

    [IsolatedTheory]
    [InlineData(10)]
    [InlineData(47)]
    [InlineData(87.5f)]
    [InlineData(89.5f)]
    [InlineData(91)]
    public void A_fully_bouncy_ball_keeps_its_speed_and_mirrors_at_any_angle(float angle)
    {
        // The walls are 2000 high because a steep throw climbs far between bounces: at 89.5
        // degrees the ball moves sideways at about 0.17 and needs some 5 s, or 100 units of
        // height, for one crossing.
        Stage.Show("""
            - { name: left, at: [-1, 0], BoxCollider2D: [0.1, 2000] }
            - { name: right, at: [1, 0], BoxCollider2D: [0.1, 2000] }
            - { name: ball, Body2D: { gravityScale: 0 }, CircleCollider2D: { bounce: 1, friction: 0 } }
            """);
        // Holds the expected velocity, which is mirrored by hand at each bounce, so that small
        // losses would add up over the four bounces.
        var thrown = Ball.Velocity = Maths.Direction(angle) * 20;

        for (var bounce = 0; bounce < 4; bounce++)
        {
            // A change of sign against the expected direction means that the ball has just
            // bounced.
            Stage.RunUntil(() => Ball.Velocity.X * thrown.X < 0);
            thrown.X = -thrown.X;
            Assert.InRange(Vector2.Distance(thrown, Ball.Velocity), 0, 0.01f);
            // The inner faces are at -0.95 and 0.95, so a ball of radius 0.5 that does not sink in
            // keeps its centre within 0.45.
            Assert.InRange(Ball.Owner.Position.X, -0.5f, 0.5f);
        }
    }

    [IsolatedFact]
    public void A_body_comes_to_rest_in_a_hollow_that_is_then_scaled_away_under_it()
    {
        Stage.Show("""
            - { name: cup, PolygonCollider2D: [[-2, 2], [-1, 0], [1, 0], [2, 2], [2, -1], [-2, -1]] }
            - { name: ball, at: [0, 5], Body2D: { mass: 3 }, BoxCollider2D: 1 }
            """);

        Stage.Run(3);
        // The floor of the hollow is at 0, and half of the box's size of 1 is 0.5. A solver that
        // filled the hollow in would hold the box at the rim, at 2.5.
        Assert.Equal(0.5f, Ball.Owner.Position.Y, 0.03f);

        // The box is at rest by now and has to be woken when its support vanishes; falling below
        // -3 shows that nothing of the cup is left.
        Scenes.Find("cup")!.LocalScale = Vector3.Zero;
        Stage.RunUntil(() => Ball.Owner.Position.Y < -3);
    }

    [IsolatedFact]
    public void Touch_areas_stay_out_of_the_solver()
    {
        Stage.Show("""
            - { name: mask, BoxCollider2D: { size: 9999, isTrigger: true } }
            - { name: button, layer: UI, BoxCollider2D: 3 }
            - { name: far, at: [30, 0], BoxCollider2D: 3 }
            """);
        Stage.Run(0.1f);
        // Colliders without any body do not bring a solver into being.
        Assert.Null(Physics2D.Solver);

        new SceneObject("ball").Add(new Body2D { GravityScale = 0 }).Owner.Add<CircleCollider2D>();
        Stage.Run(0.1f);
        Assert.Equal(1, Physics2D.Solver!.BodyCount);
        // The ball appears inside both the mask and the UI button and is not pushed out by either.
        Assert.Equal(Vector3.Zero, Ball.Owner.Position);

        Ball.Owner.Destroy();
        Stage.Run(0.1f);
        Assert.Null(Physics2D.Solver);
    }

    /// <summary>
    /// The ball rises beside the wall without touching it, with faces at -0.95 and -0.2, and stays
    /// inside the turning zone: at speed 5 it needs almost 10 s to reach the edge, longer than
    /// either test runs. Contacts therefore neither begin nor end during the count.
    /// </summary>
    private const string SteadyScene = """
        - { name: wall, at: [-1, 0], BoxCollider2D: [0.1, 200] }
        - { name: zone, Body2D: { kind: kinematic, spin: 20 }, BoxCollider2D: { size: 99, isTrigger: true } }
        - { name: ball, Body2D: { gravityScale: 0, velocity: [0, 5] }, CircleCollider2D: 0.2 }
        """;

    [IsolatedFact]
    public void A_steady_step_allocates_nothing()
    {
        Stage.Show(SteadyScene);
        Stage.Run(2);

        Assert.Equal(0, Stage.Allocated(() => Stage.Run(2)));
    }

    /// <summary>
    /// A step asks the runtime's cache of casts, which a copy of the game empties as it goes: the next cast then makes it anew,
    /// on whatever thread it is. A count holds back the copies that other tests let go meanwhile, and lets them go after.
    /// </summary>
    [IsolatedFact]
    public void A_steady_step_allocates_nothing_while_another_test_lets_its_copy_of_the_game_go()
    {
        Stage.Show(SteadyScene);
        Stage.Run(2);
        WeakReference? copy = null;
        using var letGo = new ManualResetEventSlim();
        var otherTest = new Thread(() =>
        {
            // Holds the thread back until the counted pass, so that the copy is made and released
            // during the count and not before it.
            letGo.Wait();
            copy = Stage.Apart(static () => Stage.Run(1));
        });
        otherTest.Start();

        var passes = 0;
        var allocated = Stage.Allocated(() =>
        {
            // The work runs twice, and only the second time is counted.
            if (++passes == 2)
            {
                letGo.Set();
                // After the join the copy is no longer in use by its thread, and the collections
                // that follow try to unload it before the step under test.
                otherTest.Join();
                for (var round = 0; round < 10 && copy!.IsAlive; round++)
                {
                    GC.Collect();
                    GC.WaitForPendingFinalizers();
                }
            }

            Stage.Run(1);
        });

        Assert.Equal(0, allocated);
        // Unloading needs collections and may take several rounds; 600 rounds of 100 ms allow
        // about a minute before the test fails.
        for (var round = 0; copy!.IsAlive && round < 600; round++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            Thread.Sleep(copy.IsAlive ? 100 : 0);
        }

        Assert.False(copy.IsAlive, "The copy let go during the count is still held after it.");
    }
}
