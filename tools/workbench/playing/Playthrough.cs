using Bixie.Desktop;
using Bixie.Desktop.Services;
using Bixie.Desktop.Startup;

namespace Bixie.Workbench.Playing;

/// <summary>One scenario, or one page, played from the start of the game. Whoever made it runs the frames.</summary>
public sealed class Playthrough
{
    /// <summary>A bot that goes round in circles changes scene often enough never to look stuck.</summary>
    private const float LongestRun = 2 * 60 * 60;

    private readonly Scenario scenario;
    private readonly Player player;
    private readonly int seed;
    private readonly LogCount count;
    private readonly bool ownsCount;
    private readonly float startedAt = Time.Real;
    private float sceneEnteredAt = Time.Real;
    private float begunAt;

    /// <param name="what">The name of a scenario, or of a scene to play until it is left.</param>
    /// <param name="count">What the whole run is counted by, from the launch to the end of the shutdown. Without it, the
    /// playthrough counts from now until its end.</param>
    public Playthrough(DesktopHost host, string what, Skill skill, int seed, LogCount? count = null)
    {
        (this.count, ownsCount) = (count ?? new(), count is null);
        scenario = ScenarioFor(what);
        scenario.Name = what;
        this.count.Expect(scenario.ExpectedWarnings);
        (player, this.seed) = (new(host, skill, seed), seed);
        Chance.Seed(seed);
        Scenes.Loaded += NoteScene;
        scenario.Arrange();
        Routine.Start(Begin());
    }

    public float Seconds => Time.Real - startedAt;

    /// <summary>Since the bot began, or 0: the way to the first scene, such as the game played to reach the result, is left out.</summary>
    public float PlayedSeconds => HasBegun ? Time.Real - begunAt : 0;

    /// <summary>The first scene is there and the bot has begun. A run can be over before then.</summary>
    public bool HasBegun { get; private set; }

    /// <summary>The bot has begun, and the errand is at what it measures.</summary>
    public bool IsMeasured => HasBegun && scenario.IsMeasured;

    /// <summary>Also once the game has been closed: what is left of the frame then runs, and no frame comes after it.</summary>
    public bool IsOver =>
        scenario.IsDone || scenario.HasFailed || scenario.HasPageBotFailed || IsStuck || App.IsQuitRequested;

    private string WhyOver => string.Join(", ", new[]
    {
        (scenario.IsDone, "done"), (scenario.HasFailed, "failed"), (scenario.HasPageBotFailed, "a page's bot failed"),
        (IsStuck, "stuck"),
    }.Where(reason => reason.Item1).Select(reason => reason.Item2));

    private bool IsStuck => Time.Real - sceneEnteredAt > scenario.Patience || Seconds > LongestRun;

    /// <summary>Plays without a window, as fast as it goes, in this copy of the game: the form for tests.</summary>
    /// <inheritdoc cref="RunFrames"/>
    public static PlayResult Run(string what, Skill skill = Skill.Skilled, int seed = 1, float seconds = float.PositiveInfinity)
    {
        var host = new DesktopHost(new ClosedWorld());
        var run = new Playthrough(host, what, skill, seed);
        run.RunFrames(() => host.Step(), seconds);
        return run.End();
    }

    /// <summary>Runs frames until it is over.</summary>
    /// <param name="seconds">At most this long from the bot's beginning on (<see cref="PlayedSeconds"/>).</param>
    public void RunFrames(Action frame, float seconds = float.PositiveInfinity)
    {
        while (!IsOver && PlayedSeconds < seconds)
            frame();
    }

    public PlayResult End()
    {
        // A run played after this one in the same process must not keep it, and all it reached, alive.
        Scenes.Loaded -= NoteScene;
        var finished = !scenario.HasFailed && (scenario.IsDone || (scenario.MayQuit && App.IsQuitRequested));
        if (!finished && IsStuck && player.Skill != Skill.Random)
            ReportStuck(Scenes.All[^1].Name);
        if (HasBegun)
            scenario.Stop();
        else if (!App.IsQuitRequested)
            Log.Error($"{scenario.Name} was over before its bot began: {WhyOver}.");
        var result = new PlayResult(scenario.Name, player.Skill, seed, finished, scenario.Hearts, Seconds, 0, 0).CountedBy(count);
        if (ownsCount)
            count.Dispose();
        return result;
    }

    private void NoteScene((Scene Scene, LoadMode Mode) loaded) => sceneEnteredAt = Time.Real;

    internal static Scenario ScenarioFor(string what) => Roster<Scenario>.Create(what) ?? (Stagehand.HasScene(what)
        ? new OnePage()
        : throw new StartupException($"'{what}' is no scene or scenario ({string.Join(", ", Roster<Scenario>.Names)})."));

    private static void ReportStuck(string scene) =>
        Log.Error($"Stuck in {scene}, which {(Roster<PageBot>.Has(scene) ? "its bot does not get past" : "has no bot")}.");

    private IEnumerable<Wait> Begin()
    {
        yield return Stagehand.Open(scenario.FirstScene, player);
        scenario.Start(player);
        (HasBegun, begunAt) = (true, Time.Real);
    }

    private sealed class OnePage : Scenario
    {
        public override string FirstScene => Name;

        protected override IEnumerable<Wait> Play()
        {
            var page = Stagehand.Page;
            yield return PlayPagesUntil(() => Stagehand.Page != page);
        }
    }
}
