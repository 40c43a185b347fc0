/*
 * Plays the Chase game and checks how the monkey reacts to misses and hits, and what happens when
 * more parts are due than the pool holds. The charts are made up so that each expected count
 * follows from the beats left untapped.
 */
using Bixie.Game.Run;
using static Bixie.Game.Tests.OnTheRoad;

namespace Bixie.Game.Tests;

public sealed class ChaseTests
{
    [IsolatedFact]
    public void A_clumsy_player_sees_the_monkey_crash_all_the_same()
    {
        Assert.False(Playthrough.Run(Chase, Skill.Clumsy).IsFault);
        Assert.Equal(PageNumber.P010_1, GameManager.Instance.GetGameInfo()!.currentPageNumber);
        Assert.InRange(Misses, 20, 30);
    }

    [IsolatedFact]
    public void The_monkey_laughs_at_misses_and_flinches_at_every_part_that_comes_back()
    {
        // The sound object must outlive the scene load in Begin, as the test asks which voice is
        // playing.
        new SceneObject("Sound").Add<QXSound2D>().Owner.KeepAcrossScenes();
        // Fourteen beats, one a second from 9 to 22.
        float[] batted = [.. Enumerable.Range(9, 14).Select(second => (float)second)];
        var runner = Begin(Chase, $"2,4,6,{string.Join(',', batted)}").Runner;
        var monkey = Thing("boss").Child<Animator>("monkey");
        RunTo(4.5f);
        Assert.Equal(("aniMonkeyLaugh", false), (monkey.State, Common.IsPlaySoundEffect("Bixie:p010_vo02")));
        RunTo(6.5f);
        Assert.True(Common.IsPlaySoundEffect("Bixie:p010_vo02"));
        // Too late for the beat at 6 s, so this tap starts no combo. The beats at 2, 4 and 6 are
        // the three misses counted at the end.
        TapAt(6.6f);
        Assert.Equal(0, runner.comboNum);

        foreach (var beat in batted)
        {
            TapAt(beat);
            Stage.RunUntil(() => monkey.IsIn("aniMonkeyHit"), timeout: 0.4f);
        }

        Assert.Equal((batted.Length, 0, 3), (runner.comboNum, runner.missNum, Misses));
    }

    [IsolatedFact]
    public void With_the_pool_empty_a_beat_is_used_up_and_nothing_is_thrown()
    {
        // Thirteen beats fall together at 2 s and one follows at 7. All thirteen count as shown,
        // though only as many parts fly as the pool has.
        var page = (P010Run1)Begin(Chase, string.Concat(Enumerable.Repeat("2,", 13)) + "7");
        RunTo(1.6f);
        Assert.Equal((13, page.mMoveItem.Length), (page.showItemsNum, InTheAir()));

        RunTo(6.5f);
        Assert.Equal((14, 1), (page.showItemsNum, InTheAir()));

        int InTheAir() => page.mItemsLayer.Children.Count(part => part.Active);
    }
}
