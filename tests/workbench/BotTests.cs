/*
 * Tests how Playthrough drives the game with page bots and scenarios: their pace, their strokes,
 * how a run ends and what its time limit covers. Most tests add a small Yard scene and register
 * bot or scenario types in a Roster, then run by name and check the result. The bots and scenarios
 * at the end share static members with the tests, which works because each isolated test starts
 * with fresh statics.
 */
using Bixie.Game.Core;

namespace Bixie.Workbench.Tests;

public class BotTests
{
    /// <summary>
    /// The ball wanders, so a bot has to aim at where it is now, not where it began.
    /// </summary>
    private const string Yard = """
        - { name: Camera, at: [3, 1, -10], Camera: 6 }
        - { name: ball, at: [-2, 3], BoxCollider2D: { size: 0.5 }, Ball: , IdleMotion: { wander: [2, 4] } }
        """;

    /// <summary>
    /// Three hits are needed to leave the yard. The ranges lie far apart, at most 3 seconds against
    /// at least 12, so a bot playing at the other skill's pace fails.
    /// </summary>
    [IsolatedTheory]
    [InlineData(Skill.Skilled, 1.2f, 3)]
    [InlineData(Skill.Clumsy, 12, 16)]
    public void A_bot_hits_a_moving_object_at_its_own_pace(Skill skill, float soonest, float latest)
    {
        AddYard<BallBot>();
        var result = Playthrough.Run("yard", skill);
        Assert.False(result.IsFault, $"{result}");
        Assert.InRange(result.Seconds, soonest, latest);
    }

    /// <summary>
    /// The count is static while the bots are instances, so 2 means that the second visit started a
    /// bot again instead of resuming the first.
    /// </summary>
    [IsolatedFact]
    public void A_scenario_gives_every_visit_to_a_page_a_new_bot()
    {
        AddYard<BallBot>();
        Roster<Scenario>.Add(typeof(TwoVisits));
        Assert.True(Playthrough.Run("twice").Finished);
        Assert.Equal(2, BallBot.Started);
    }

    /// <summary>
    /// Watch notes the touch positions frame by frame. Only exact corners are kept, and Distinct
    /// leaves them in the order first met, so a missed or swapped corner fails.
    /// </summary>
    [IsolatedFact]
    public void A_drag_passes_every_corner_and_takes_time()
    {
        AddYard<StrokeBot>();
        List<Vector2> seen = [];
        Routine.Start(Watch());
        Playthrough.Run("Yard");
        Assert.Equal(StrokeBot.Corners, seen.Where(StrokeBot.Corners.Contains).Distinct());
        // The stroke is about 900 units long, so 30 to 90 samples mean roughly 30 to 10 units
        // between one and the next.
        Assert.InRange(seen.Count, 30, 90);

        IEnumerable<Wait> Watch()
        {
            while (true)
            {
                seen.AddRange(Input.Touches.Select(touch => touch.Position));
                yield return Wait.Frame;
            }
        }
    }

    /// <summary>
    /// Taking the one error checks its text and also clears it from the log; left there, it would
    /// fail the test when the Stage closes.
    /// </summary>
    [IsolatedTheory]
    [InlineData(false, "Stuck in Yard, which has no bot")]
    [InlineData(true, "no active object kite")]
    public void A_run_that_gets_nowhere_ends_and_says_why(bool hasBrokenBot, string complaint)
    {
        Stage.AddFile("Scenes/Yard.scene.yaml", Yard);
        if (hasBrokenBot)
            Roster<PageBot>.Add(typeof(BrokenBot));
        var result = Playthrough.Run("Yard");
        Assert.True(result is { Finished: false, IsFault: true, Errors: 1 }, $"{result}");
        Assert.Contains(complaint, Assert.Single(Stage.TakeErrors()));
    }

    /// <summary>
    /// The scenario quits after 1 second but would wait 60 more, so a time under 2 shows that the
    /// quit itself ended the run.
    /// </summary>
    [IsolatedTheory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_game_quit_on_the_way_ends_an_errand_that_allows_it(bool mayQuit, bool finished)
    {
        Stage.AddFile("Scenes/Yard.scene.yaml", Yard);
        Roster<Scenario>.Add(typeof(Quitter));
        Quitter.Allowed = mayQuit;

        var result = Playthrough.Run("quitter");

        Assert.True(App.IsQuitRequested);
        Assert.True(result.Finished == finished && result.IsFault != finished && result.Seconds < 2, $"{result}");
    }

    /// <summary>The battle's photo is the game's own, taken as in any battle; the closing story is skipped by a touch.</summary>
    [IsolatedFact]
    public void The_result_opened_alone_is_reached_as_a_player_reaches_it()
    {
        List<string> photographed = [], touched = [];
        // The game's log tells when the photo is taken, and the newest scene at that moment tells
        // where.
        Log.Written += (_, text) =>
        {
            if (text == nameof(PBase.TakePhotoInGame))
                photographed.Add(Scenes.All[^1].Name);
        };
        Routine.Start(Watch());

        var result = Playthrough.Run("P021Finish");

        Assert.False(result.IsFault, $"{result}");
        Assert.Equal(["P008Find2"], photographed);
        Assert.Contains("P008Find2Finish", touched);

        IEnumerable<Wait> Watch()
        {
            while (true)
            {
                // Only the first frame of a touch counts, so a held finger is noted once.
                if (Input.Touches.Any(touch => touch.Phase == TouchPhase.Began))
                    touched.Add(Scenes.All[^1].Name);
                yield return Wait.Frame;
            }
        }
    }

    // The bench plays each scene for ten seconds, and the way to the result, a whole game and its story, takes longer.
    [IsolatedFact]
    public void A_time_limit_counts_from_the_first_scene_on_and_not_the_way_there()
    {
        // The limit is 1 second, yet the result must report at least 2: the way there shows in
        // Seconds without using up the limit.
        var result = Playthrough.Run("P021Finish", seconds: 1);
        Assert.True(result is { Errors: 0, Finished: false } && Stagehand.IsShowing("P021Finish"), $"{result}");
        Assert.InRange(result.Seconds, 2, float.PositiveInfinity);
    }

    /// <summary>
    /// Call it before the run. The roster receives the type, not an instance.
    /// </summary>
    private static void AddYard<T>() where T : PageBot
    {
        Stage.AddFile("Scenes/Yard.scene.yaml", Yard);
        Roster<PageBot>.Add(typeof(T));
    }

    /// <summary>
    /// Leads from the yard to the yard, so leaving it also starts the next visit.
    /// </summary>
    private static void Leave() => LoadingScene.GotoScene("Yard", LoadingScene.White);

    private sealed class Ball : Component, ITouchHandler
    {
        private int hits;

        public void OnPress(Pointer pointer)
        {
            // Equality makes only the third press leave; a fourth while the next scene loads does
            // not ask again. A new visit has a new ball, counting from zero.
            if (++hits == 3)
                Leave();
        }
    }

    [Plays("Yard")]
    private sealed class BallBot : PageBot
    {
        public static int Started { get; private set; }

        protected override IEnumerable<Wait> Play()
        {
            Started++;
            Aim ball = Page<Ball>();
            while (true)
            {
                yield return React();
                // A slip is decided anew for each tap and aims 200 units off the ball, which costs
                // time without adding a hit.
                yield return Finger.Tap(Errs() ? ball.Off(new(0, -200)) : ball);
            }
        }
    }

    [Plays("Yard")]
    private sealed class StrokeBot : PageBot
    {
        /// <summary>
        /// The second and third corners are barely 2 units apart, so a stroke that drops very short
        /// stretches would be caught.
        /// </summary>
        public static readonly Vector2[] Corners = [new(100, 100), new(700, 100), new(701, 102), new(700, 400)];

        protected override IEnumerable<Wait> Play()
        {
            yield return Finger.Drag(Corners.Select(corner => (Aim)corner));
            Leave();
        }
    }

    [Plays("Yard")]
    private sealed class BrokenBot : PageBot
    {
        protected override IEnumerable<Wait> Play()
        {
            yield return Finger.Tap("kite");
        }
    }

    [Plays("quitter")]
    private sealed class Quitter : Scenario
    {
        public static bool Allowed { get; set; }

        public override string FirstScene => "Yard";

        public override bool MayQuit => Allowed;

        protected override IEnumerable<Wait> Play()
        {
            yield return Wait.RealSeconds(1);
            App.Quit();
            yield return Wait.RealSeconds(60);
        }
    }

    [Plays("twice")]
    private sealed class TwoVisits : Scenario
    {
        public override string FirstScene => "Yard";

        protected override IEnumerable<Wait> Play()
        {
            // The count alone would be true as soon as the second bot starts. Waiting for loading
            // as well lets that bot play until it leaves.
            yield return PlayPagesUntil(() => BallBot.Started == 2 && LoadingScene.IsLoading);
        }
    }
}
