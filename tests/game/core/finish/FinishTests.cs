/*
 * Checks how a finished game becomes hearts and where the player goes next. Some tests run a whole
 * pair through Playthrough, others set a result on GameManager and finish pages by hand. Results
 * live on the shared GameManager, so a score left by one game could leak into the next, and
 * several tests guard against that. PlayGhostBattle takes a battle up to its closing story, which
 * the story tests then watch or skip.
 */
using static Bixie.Game.Core.GameManager;
using static Bixie.Game.Core.PageNumber;

namespace Bixie.Game.Tests;

public class FinishTests
{
    private static GameManager Game => GameManager.Instance;

    public static TheoryData<string, Skill> Players
    {
        get
        {
            // Six pairs with two skills each make twelve rows.
            var rows = new TheoryData<string, Skill>();
            foreach (var pair in (string[])["find", "ghost", "fly", "clean", "run", "bubble"])
            {
                rows.Add(pair, Skill.Skilled);
                rows.Add(pair, Skill.Clumsy);
            }
            return rows;
        }
    }

    /// <summary>From the phone back home: each pair's thresholds fit how it is played, well and poorly.</summary>
    [IsolatedTheory]
    [MemberData(nameof(Players))]
    public void ASkilledPlayerEarnsThreeHeartsAndAClumsyOneOneOrTwo(string pair, Skill skill)
    {
        var result = Playthrough.Run(pair, skill);

        Assert.False(result.IsFault, $"{result}");
        // A skilled player must get exactly 3, as both bounds are 3; a clumsy one may get 1 or 2.
        Assert.InRange(result.Hearts, skill == Skill.Skilled ? 3 : 1, skill == Skill.Skilled ? 3 : 2);
    }

    /// <summary>Two rules that answer one moment, such as a game's end, must not start one clip twice over the child's line.</summary>
    [IsolatedTheory]
    [InlineData("find")]
    [InlineData("ghost")]
    [InlineData("fly")]
    [InlineData("clean")]
    [InlineData("run")]
    [InlineData("bubble")]
    public void ABattleStartsNoClipTwiceAtOnce(string pair)
    {
        List<(long Frame, string Clip)> heard = [];
        // Has to be attached before the playthrough, which runs to its end inside the call below.
        Mixer.Started += clip => heard.Add((Time.Frame, clip.Name));

        Assert.False(Playthrough.Run(pair, Skill.Skilled).IsFault);

        // Without this, a run in which no clip started would pass the next check.
        Assert.NotEmpty(heard);
        // Tuples are equal when both frame and clip name match, so a clip may repeat in a later
        // frame but not within one.
        Assert.Empty(heard.GroupBy(start => start).Where(twice => twice.Count() > 1).Select(twice => twice.Key));
    }

    [IsolatedFact]
    public void EachPairsResultEarnsHeartsByItsOwnThresholdsAndCountsOnce()
    {
        // The edges are the last value worth three hearts, the first and last worth two, and the
        // first worth one. For P001HitTime 10 gives 3, 11 and 15 give 2, and 16 gives 1. P003Score
        // runs the other way, as more is better: 80 gives 3, 79 and 60 give 2, and 59 gives 1.
        ProbePage.ReplaceAllScenes();
        (PageNumber Page, Action<float> Set, Func<float> Get, float[] Edges)[] pairs =
        [
            (P002_1, value => Game.P001HitTime = (int)value, () => Game.P001HitTime, [10, 11, 15, 16]),
            (P004_1, value => Game.P003Score = (int)value, () => Game.P003Score, [80, 79, 60, 59]),
            (P006_1, value => Game.P005Time = value, () => Game.P005Time, [130, 130.5f, 180, 180.1f]),
            (P008_1, value => Game.P007FindTime = value, () => Game.P007FindTime, [100, 100.1f, 130, 130.1f]),
            (P010, value => Game.P009HitTime = (int)value, () => Game.P009HitTime, [15, 16, 25, 26]),
            (P012_1, value => Game.P011Time = value, () => Game.P011Time, [180, 180.1f, 210, 210.1f]),
        ];

        Assert.All(pairs, pair =>
        {
            var page = ProbePage.Open(pair.Page);
            Assert.Equal([3, 2, 2, 1], pair.Edges.Select(value =>
            {
                pair.Set(value);
                return page.CaculateBattleHeartNumber();
            }));
            // Working out the hearts sets the result back to zero, so it cannot be counted a
            // second time.
            Assert.Equal(0, pair.Get());
        });
    }

    [IsolatedFact]
    public void TrainingEarnsOneHeartAndWhatItScoredDoesNotCountInTheNextBattle()
    {
        ProbePage.ReplaceAllScenes();
        var page = ProbePage.StartRun(P004, GameType.Training);
        // In a battle 90 would be worth three hearts, so the single heart below comes from the run
        // being a training.
        Game.P003Score = 90;
        page.FinishGame();
        Assert.Equal((P102, 1, 90), (ProbePage.Arrive().GetPageNumPublic(), Game.TempHeartNum, Game.P003Score));

        // If the 90 from the training were still there, the battle would reach 150 and earn three
        // hearts. Two hearts show that it started from zero.
        PlayGhostBattle(score: 60);
        Stage.Run(5.2f);

        Assert.Equal((2, P004_1), (Game.TempHeartNum, Game.LastFinishGameNumber));
    }

    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClosingStoryFinishesTheBattleExactlyOnceWhetherItIsWatchedOrSkipped(bool skip)
    {
        ProbePage.ReplaceAllScenes();
        var page = PlayGhostBattle(score: 80);
        Stage.Run(1);
        // One second in, the story is still playing and the result scene has not been added yet.
        Assert.Single(Scenes.All);

        if (skip)
        {
            Stage.Tap("NextBtn/Next");
            // A second press straight after the first must not finish the battle again.
            page.OnClickNextButton();
            Stage.Frames(1);
            Assert.False(Common.IsPlaySoundEffect("Common:win"));
        }

        // The result scene comes almost at once after a skip; when watched, it comes 3.5 to 4.1 s
        // later, on top of the second already run.
        Assert.InRange(Stage.RunUntil(() => Scenes.All.Count > 1), skip ? 0 : 3.5f, skip ? 0.1f : 4.1f);
        // Long enough for a skipped story to have reached its natural end as well, which must not
        // add a third scene.
        Stage.Run(6);
        Assert.Equal((2, 3, false), (Scenes.All.Count, Game.TempHeartNum, page.mNextBtn!.Active));
    }

    [IsolatedTheory]
    [InlineData("P002Fly2Finish", 1)]
    [InlineData("P004Ghost2Finish", 2)]
    [InlineData("P006Clean2Finish", 2)]
    [InlineData("P008Find2Finish", 2)]
    [InlineData("P010Run2Finish", 2)]
    [InlineData("P012Bubble2Finish", 2)]
    public void ASkippedStoryLetsItsSoundsGoAndOnlyTheButtonIsHeard(string scene, int buttonSounds)
    {
        FakeDevice.Launch();
        Stage.Load(scene);
        Stage.Run(0.5f);
        var story = Scenes.Require("Art").Require<Timeline>();
        Assert.True(story.IsPlaying);

        var before = EffectsSoFar();
        Stage.Tap("NextBtn/Next");
        Stage.Frames(2);

        // The probe in EffectsSoFar takes an id itself, hence the extra 1. If the first probe gets
        // 7 and two sounds follow as 8 and 9, the second probe gets 10, and 10 - 7 - 1 = 2.
        Assert.Equal((false, buttonSounds), (story.IsPlaying, EffectsSoFar() - before - 1));
        Assert.True(Common.IsPlaySoundEffect("Common:button"));
    }

    [IsolatedFact]
    public void TheSignPageGoesHomeWhateverRunCameBefore()
    {
        ProbePage.ReplaceAllScenes();
        // A battle is still set when the sign page finishes, and it must not draw the player back
        // into its own sequence.
        Game.SetGameInfo(P003, GameType.Battle);

        ProbePage.Open(P013).FinishGame();

        Assert.Equal((P101, P013), (ProbePage.Arrive().GetPageNumPublic(), Game.LastFinishGameNumber));
    }

    // Every effect gets the next id, so a new one tells how many began since the last.
    private static int EffectsSoFar() => QXSound2D.PlayEffect(SoundFolders.Load("Common_button")!, volume: 0);

    /// <summary>
    /// Returns the page with the closing story. The score is added rather than assigned, so
    /// anything left from an earlier game would show in the hearts.
    /// </summary>
    private static PBase PlayGhostBattle(int score)
    {
        ProbePage.StartRun(P003, GameType.Battle).FinishGame();
        Game.P003Score += score;
        ProbePage.Arrive().FinishGame();
        return ProbePage.Arrive();
    }
}
