/*
 * Runs tweens and sequences on plain scene objects and compares positions, angles and the order of
 * callbacks with values worked out by hand. Most tests let Stage move the clock and look at the
 * object afterwards; where order matters, Note makes callbacks that write into the shared list.
 * Only the easing test needs no scene, since it asks the curve directly.
 */
namespace Bixie.Engine.Tests;

public class TweenTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the list starts empty every
    /// time.
    /// </summary>
    private readonly List<string> calls = [];

    /// <summary>
    /// OutQuad at 0.5 is 1 - 0.5 * 0.5 = 0.75, and InCirc at 0.6 is 1 - 0.8 = 0.2. OutBack goes
    /// past 1 before it settles, so values above 1 are right there.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    [InlineData(Ease.InCirc, 0.6f, 0.2f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    public void Easings_follow_their_curves(Ease ease, float time, float expected) =>
        Assert.Equal(expected, ease.At(time), 0.0001f);

    [IsolatedFact]
    public void A_start_value_is_read_after_the_delay_and_the_default_easing_is_quadratic_out()
    {
        var thing = new SceneObject("thing");
        thing.MoveXTo(20, 1).Delayed(0.5f);
        Stage.Run(0.25f);
        thing.Position = new(10, 0, 0);
        Stage.Run(0.75f);
        // The move starts at 0.5 from the 10 set meanwhile and is half done at 1: 10 + 10 * 0.75 =
        // 17.5. A start value read at creation would give 15.
        Assert.Equal(17.5f, thing.Position.X, 0.001f);
    }

    [IsolatedFact]
    public void Relative_moves_and_shakes_add_up()
    {
        var thing = new SceneObject("thing");
        thing.MoveBy(new(3, 0, 0), 1);
        thing.MoveLocalBy(new(1, 2, 0), 0.5f);
        thing.ShakePosition(0.7f, new(5));
        thing.RotateBy(400, 1);
        Stage.Run(1);
        // The moves add up to (3 + 1, 2), and the shake, over after 0.7 seconds, leaves no offset
        // behind. The turn of 400 degrees reads as 40.
        Assert.True(Vector3.Distance(new(4, 2, 0), thing.Position) < 1e-4f);
        Assert.Equal(40, thing.Angle, 0.01f);
    }

    [IsolatedFact]
    public void A_sequence_keeps_its_order_across_a_long_frame_and_through_its_loops()
    {
        var thing = new SceneObject("thing");
        Tween.Sequence()
            .Call(Note("first"))
            .Append(thing.MoveXTo(1, 0.01f).OnComplete(Note("moved")))
            .Join(thing.ScaleTo(2, 0.02f))
            .Append(Tween.Sequence().Wait(0.01f).Call(Note("nested")))
            .Append(thing.MoveXTo(5, 0.01f))
            .Loop(2)
            .OnComplete(Note("done"));
        // A round takes 0.02 for the joined pair and 0.01 for each of the two parts after it, so
        // both rounds, 0.08 together, fit into this one frame. The callbacks must still come in
        // order, and "done" only after the last round.
        GameLoop.Step(0.1f);

        Assert.Equal(["first", "moved", "nested", "first", "moved", "nested", "done"], calls);
        Assert.Equal((5, 2), (thing.Position.X, thing.LocalScale.X));
    }

    [IsolatedFact]
    public void Zero_waits_take_one_update_each()
    {
        Tween.Sequence("poll").Wait(0).Call(Note("poll")).Call(() =>
        {
            // The count is 2 after the second poll and 3 after "chained", so the third poll is the
            // one that ends the loop. If a zero wait took no update, the endless loop would never
            // let its frame finish.
            if (calls.Count > 2)
                Tween.Kill("poll");
        }).Loop();
        Tween.After(0, () => Tween.After(0, Note("chained")));
        // The inner After is created in the first frame and fires in the second, after that
        // frame's poll. The last two frames must add nothing.
        Stage.Frames(5);

        Assert.Equal(["poll", "poll", "chained", "poll"], calls);
        Assert.False(Tween.IsAnyRunning("poll"));
    }

    [IsolatedTheory]
    [InlineData(false, 5, 0)]
    [InlineData(true, 10, 1)]
    public void A_kill_completes_only_when_asked(bool complete, float x, int completions)
    {
        var thing = new SceneObject("thing");
        thing.MoveXTo(10, 1).Linear().WithId("move").OnComplete(Note("done"));
        Stage.Run(0.5f);
        Assert.True(Tween.IsAnyRunning("move"));
        thing.KillTweens(complete);
        // The further second shows that a killed move stays where it was left, at 5 or at its end.
        Stage.Run(1);

        Assert.Equal(x, thing.Position.X, 0.001f);
        Assert.Equal(completions, calls.Count);
    }

    [IsolatedFact]
    public void A_kept_sequence_restarts_from_its_first_values_also_from_its_own_callback()
    {
        var thing = new SceneObject("thing");
        var sequence = Tween.Sequence().Append(thing.MoveBy(Vector3.UnitX, 0.5f).Linear()).Keep();
        Stage.Run(1);
        // The first pass ends at 0.5 seconds, the callback restarts it, and the remaining 0.25 is
        // half of the next pass. The position is 0.5 because each restart goes back to 0; adding
        // on from the last end would give 2.5.
        sequence.OnComplete(sequence.Restart).Restart();
        Stage.Run(0.75f);
        Assert.Equal(0.5f, thing.Position.X, 0.001f);
    }

    [IsolatedFact]
    public void A_curved_path_passes_through_its_points_at_an_even_speed()
    {
        var thing = new SceneObject("thing");
        List<Vector3> trail = [];
        thing.FollowPath([new(2, 2, 0), new(12, 0, 0)], 2, PathShape.Curved).Linear().OnUpdate(() => trail.Add(thing.Position));
        Stage.Run(2);

        var strides = trail.Zip(trail.Skip(1), Vector3.Distance).ToList();
        // The straight legs are about 2.8 and 10.2 long, so equal time for each would make the
        // strides differ more than threefold.
        Assert.InRange(strides.Max() / strides.Min(), 1, 1.02f);
        Assert.Contains(trail, point => Vector3.Distance(point, new(2, 2, 0)) < 0.1f);
        Assert.Equal(new(12, 0, 0), thing.Position);
    }

    private Action Note(string what) => () => calls.Add(what);
}
