/*
 * Plays the Blocks game frame by frame and checks its tutorial, its speed changes and its streak
 * effect. Most steps come from OnTheRoad: Begin loads the scene with a chart written for the test,
 * and TapAt lets the song run to a time before it taps. Misses are read from the GameManager,
 * where they add up over the run.
 */
using Bixie.Game.Run;
using static Bixie.Game.Tests.OnTheRoad;

namespace Bixie.Game.Tests;

public sealed class BlockRunTests
{
    [IsolatedFact]
    public void A_player_who_taps_at_the_circle_misses_nothing()
    {
        Assert.False(Playthrough.Run(Blocks).IsFault);
        Assert.Equal((PageNumber.P010, 0), (GameManager.Instance.GetGameInfo()!.currentPageNumber, Misses));
    }

    [IsolatedFact]
    public void The_first_block_waits_for_a_tap_and_the_very_first_song_starts_over()
    {
        Stage.Load(Blocks);
        var (page, hand) = ((P009Run)Page, Page.UiRoot.Descendant("hand"));
        Stage.RunUntil(() => hand.Active);
        Stage.Run(3);
        Assert.Equal((false, 0f, 0), (page.canMove, page.totalTime, Misses));

        Stage.Tap(hand);
        Assert.Equal((true, false, false), (page.Music.Speaker.IsPlaying, hand.Active, GameManager.Instance.p009Tip));
        Assert.Equal(1.5, Stage.RunUntil(() => !page.IsFirstPlay), tolerance: 0.06);
        // The song has only just started over, so its position and the page's clock must both be
        // close to zero.
        Assert.InRange(page.Music.Speaker.Position + page.totalTime, 0, 0.06f);
        Assert.True(Preferences.Has("CanPlayP009"));

        TapAt(page.Chart.Beats[0]);
        Assert.Equal((2, 0), (page.Runner.comboNum, Misses));
    }

    [IsolatedFact]
    public void Dizziness_and_sprints_change_the_speed_once_and_give_it_back()
    {
        // Entries from 1000 up are speed-ups, so the sprints belong to the beats at 8 and 11 s.
        var page = Begin(Blocks, "3,3.2,3.8,1008.00,10,1011.00");
        var (runner, normal) = ((P009Bixie)page.Runner, page.runSpeed);
        RunTo(5.5f);
        Assert.Equal(2, Misses); // the beat at 3.2 s came too soon after the first to bring a block
        Assert.Equal(normal - 0.035, page.runSpeed, tolerance: 1e-5);

        Stage.RunUntil(() => runner.doSpeedUp);
        // The wait also ends once the speed is no longer normal plus 0.1. The two marks lie 3 s
        // apart, so a second boost on top of the first would stop it well before 5 s.
        var seconds = Stage.RunUntil(() => !runner.doSpeedUp || MathF.Abs(page.runSpeed - normal - 0.1f) > 1e-5);
        Assert.InRange(seconds, 5, 8);
        Assert.Equal((1, 2), (runner.comboNum, Misses));
        Assert.Equal(normal, page.runSpeed, tolerance: 1e-5);
    }

    [IsolatedFact]
    public void A_streak_effect_outlasts_a_miss_until_the_next_hit()
    {
        Begin(Blocks, "3,4,5,6,7,8,9,15");
        var flowers = Thing("effect1").Require<Animator>();
        TapAt(3, 4, 5, 6, 7);
        Assert.False(flowers.Owner.Active);

        TapAt(8);
        // The beat at 9 s goes by without a tap, which is the one miss. The combo display goes,
        // but the flowers stay until the hit at 15 s.
        RunTo(10);
        Assert.Equal((1, "effect1@Idle", false), (Misses, flowers.State, Thing("comboPar").Active));
        TapAt(15);
        Assert.Equal("effect1@Out", flowers.State);
    }
}
