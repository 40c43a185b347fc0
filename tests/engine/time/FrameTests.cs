/*
 * Steps the game loop frame by frame and checks what runs in a frame, in which order, on which
 * clock and at what cost. Most tests put a Recorder or a Conveyor on a new object, start routines
 * and tweens beside it, and then drive everything through GameLoop.Step or Stage.Run. A fixed step
 * is 0.02 seconds long and a frame is 1/60 by default, so the two do not line up, which the test
 * of even motion relies on. Time moves only when a test steps it, except for the work of jobs,
 * which may run on real workers.
 */
namespace Bixie.Engine.Tests;

[Collection(CountingAllocations.Name)]
public class FrameTests
{
    [IsolatedFact]
    public void A_frame_runs_in_its_order()
    {
        var recorder = new SceneObject("r").Add<Recorder>();
        // Both waits of this routine end within the one step below: Wait.Frame after the delayed
        // calls, and Wait.EndOfFrame after the draw.
        recorder.StartRoutine(Steps());
        recorder.CallLater(nameof(Recorder.Delayed), 0);
        Tween.After(0, () => recorder.Seen.Add("tween"));

        // A step of 0.02 seconds holds exactly one fixed step, so "fixed" appears once.
        GameLoop.Step(0.02f, () => recorder.Seen.Add("draw"));
        Assert.Equal(["fixed", "update", "delayed", "routine", "tween", "animate", "late", "draw", "end"], recorder.Seen);

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Frame;
            recorder.Seen.Add("routine");
            yield return Wait.EndOfFrame;
            recorder.Seen.Add("end");
        }
    }

    [IsolatedFact]
    public void Frozen_time_stops_all_but_what_is_unscaled_and_a_stall_counts_a_tenth()
    {
        var recorder = new SceneObject("r").Add<Recorder>();
        var scaled = Routine.Start([Wait.Seconds(0.5f)]);
        var real = Routine.Start([Wait.RealSeconds(0.5f)]);
        // Even a tween of length 0 does not finish while time is frozen, because it gets no update
        // on the scaled clock.
        var (frozen, unscaled) = (Tween.After(0, () => { }), Tween.After(0.5f, () => { }).Unscaled());
        Time.Scale = 0;
        Stage.Run(1);
        Assert.Equal(
            [true, false, true, false], new[] { scaled.IsRunning, real.IsRunning, frozen.IsRunning, unscaled.IsRunning });
        Assert.DoesNotContain("fixed", recorder.Seen);

        Time.Scale = 1;
        // Of the 5 seconds the game counts only 0.1, which makes 5 fixed steps of 0.02. The real
        // clock takes them in full: 1 + 5 = 6.
        GameLoop.Step(5);
        Assert.Equal(5, recorder.Seen.Count(hook => hook == "fixed"));
        Assert.Equal(6, Time.Real, 0.001f);
    }

    [IsolatedFact]
    public void Motion_in_fixed_steps_is_drawn_evenly_also_across_a_teleport()
    {
        var tile = new SceneObject("tile").Add<Conveyor>().Owner;
        List<float> drawn = [];
        for (var frame = 0; frame < 60; frame++)
            GameLoop.Step(draw: () => drawn.Add(tile.Position.X));

        // The wrap turns the jump back at a teleport into an ordinary stride: from 19.5 to 0.33 is
        // -19.17, which becomes 0.83 on a belt of 20. The first two strides are left out, as the
        // motion has to get going first.
        var strides = drawn.Zip(drawn.Skip(1), (last, next) => Maths.Wrap(next - last, Conveyor.Length)).Skip(2);
        Assert.All(strides, stride => Assert.Equal(50f / 60, stride, 0.001f));
        // Outside the draw the position is the one of the last fixed step, not the blended one
        // that is drawn: 50 steps on a belt of 20 end at 10.
        Assert.Equal(50 % Conveyor.Length, tile.Position.X);
    }

    [IsolatedFact]
    public void A_steady_frame_allocates_nothing()
    {
        var thing = new SceneObject("thing").Add<Conveyor>();
        thing.CallEvery(nameof(Conveyor.Nudge), 0, 0.1f);
        thing.StartRoutine(Enumerable.Repeat(Wait.Frame, 10_000));
        Tween.Sequence().Append(thing.Owner.ScaleTo(2, 0.1f)).Append(thing.Owner.RotateBy(30, 0.1f)).Loop();
        // The first two seconds let code be compiled and buffers grow, so that the measured ones
        // show the steady state. The routine's 10,000 waits outlast both runs.
        Stage.Run(2);

        Assert.Equal(0, Stage.Allocated(() => Stage.Run(2)));
    }

    [IsolatedFact]
    public void Art_prepared_on_the_way_comes_on_in_the_same_frame_however_busy_the_workers_are()
    {
        Stage.AddFile("Dot.svg", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><circle r='5'/></svg>");
        var sprite = Content.Load<Sprite>("Dot");
        // The first entry is the frame that asks for the art, which cannot show it yet.
        bool[] nextFrameOn = [false, true, true, true, true, true];
        Assert.Equal(nextFrameOn, FramesShowing(sprite, busy: false));
        Assert.Equal(nextFrameOn, FramesShowing(sprite, busy: true));
    }

    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_job_gives_what_its_work_gave_or_threw_to_the_routine_that_waits_for_it(bool inWindow)
    {
        Scenes.LoadsInBackground = inWindow;
        List<string> seen = [];
        var routine = Routine.Start(Steps());
        // In a window the work is a real worker's, which a busy machine may keep waiting for longer than the game's clock
        // runs in a test: the wait is bounded on the wall's clock.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            GameLoop.Step();
            return !routine.IsRunning;
        }, TimeSpan.FromSeconds(30)));
        Assert.Equal(["4", "broken", "broken"], seen);

        IEnumerable<Wait> Steps()
        {
            var answer = Job.Start(() => 2 + 2);
            yield return answer;
            seen.Add($"{answer.Result}");

            var failing = Job.Start<int>(() => throw new InvalidDataException("broken"));
            yield return failing;
            seen.Add(failing.Failure!.Message);
            // Assert.Throws takes only the exact type, so Result has to throw the job's own
            // exception and not one wrapped around it.
            seen.Add(Assert.Throws<InvalidDataException>(() => failing.Result).Message);
        }
    }

    /// <summary>Whether each frame, from the one that asks for it, shows the art once it is ready, as the home's looks do.</summary>
    private static bool[] FramesShowing(Sprite sprite, bool busy)
    {
        var renderer = new SceneObject("thing").Add<SpriteRenderer>();
        var shown = new bool[6];
        // A using statement accepts null and then disposes nothing, so the idle case needs no
        // branch of its own.
        using (busy ? new BusyWorkers() : null)
        {
            renderer.StartRoutine(PutOn());
            for (var frame = 0; frame < shown.Length; frame++)
            {
                // The look comes before the step, so entry 0 shows the state before the loop has
                // run and entry 1 what the first step brought.
                shown[frame] = renderer.Sprite is not null;
                GameLoop.Step();
            }
        }

        renderer.Owner.DestroyNow();
        return shown;

        IEnumerable<Wait> PutOn()
        {
            yield return sprite.PrepareSoon();
            renderer.Sprite = sprite;
        }
    }

    /// <summary>
    /// Moves one unit in each fixed step, 50 a second, and starts over after 20.
    /// </summary>
    private sealed class Conveyor : Component
    {
        public const int Length = 20;

        [Callable]
        public void Nudge() => Owner.Active = true;

        protected override void FixedUpdate()
        {
            // The step to 20 is made first and then replaced by 0, so both count as the same place
            // and a lap takes exactly 20 steps.
            Owner.Position += Vector3.UnitX;
            if (Owner.Position.X >= Length)
                Owner.Teleport(Vector3.Zero);
        }
    }

    /// <summary>
    /// Leaves one word for each hook the loop calls, so the list gives their order and their
    /// number.
    /// </summary>
    private sealed class Recorder : Component
    {
        public List<string> Seen { get; } = [];

        [Callable]
        public void Delayed() => Seen.Add("delayed");

        protected override void FixedUpdate() => Seen.Add("fixed");

        protected override void Update() => Seen.Add("update");

        protected override void Animate() => Seen.Add("animate");

        protected override void LateUpdate() => Seen.Add("late");
    }
}
