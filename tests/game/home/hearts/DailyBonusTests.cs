/*
 * Checks the seven-day present from its dialog to the hearts it pays, with the clock moved by hand
 * between days. OpenHome swaps in probe pages, and ShowDialog then waits until the dialog is fully
 * shown so that taps reach it. The payment is followed through a normal finish, through leaving
 * the page early and through a restart, and the last test listens to the voice lines around it.
 */
using Bixie.Game.Home;

namespace Bixie.Game.Tests;

public class DailyBonusTests
{
    private static GameManager Game => GameManager.Instance;

    [IsolatedFact]
    public void TheSevenPresentsFollowTheCalendarAndWaitForAMissedDay()
    {
        OpenHome();
        foreach (var (day, hearts) in new[] { (1, 5), (2, 10), (3, 15), (4, 20), (5, 25), (6, 30), (7, 50), (1, 5) })
        {
            var (before, hasHidden) = (Game.GetHeartNum(), false);
            var dialog = ShowDialog();
            dialog.OnHideEventCallback += () => hasHidden = true;
            // On day n the n - 1 earlier presents are marked as taken; on the eighth round the
            // count is back to 0, as a new week starts.
            Assert.Equal(day - 1, Enumerable.Range(1, 7).Count(n => dialog.Owner.Descendant($"gift{n}").Child("get").Active));

            // Taps the next day's present, which must give nothing: day 3 taps gift4, and day 7
            // wraps to gift1.
            Stage.Tap($"gift{day % 7 + 1}");
            Assert.False(Game.IsGetBonusToday());
            Stage.Tap($"gift{day}");
            Stage.Tap("getbutton");
            Stage.RunUntil(() => hasHidden);

            Assert.Equal((before + hearts, 0), (Game.GetHeartNum(), Game.GetLevelUpNum()));
            Assert.Null(DailyBonus.ShowDialog());
            // After day 3 the clock jumps four days, yet the next present expected is the fourth:
            // missed days delay the row and do not skip or reset it.
            Clock.Set(Clock.Instant.AddDays(day == 3 ? 4 : 1));
        }
    }

    [IsolatedFact]
    public void APresentIsPaidInFullWheneverTheHomeIsLeft()
    {
        OpenHome();
        foreach (var seconds in (float[])[0, 0.8f, 1.9f])
        {
            // Read before the present is taken. Days count from 1 and the list from 0, so day 1
            // reads entry 0.
            var expected = Game.GetHeartNum() + DailyBonus.HeartInDayList[Game.GetCurrentBonusDay() - 1];
            ShowDialog();
            Stage.Tap("getbutton");
            Stage.Run(seconds);
            Assert.True(Game.GetHeartNum() < expected);

            // Leaving must pay the hearts still in flight, and the three seconds afterwards would
            // reveal any that were paid twice.
            ProbePage.Open(PageNumber.P101);
            Stage.Run(3);
            Assert.Equal((expected, 0), (Game.GetHeartNum(), Game.GetLevelUpNum()));
            Clock.Set(Clock.Instant.AddDays(1));
        }
    }

    [IsolatedFact]
    public void ClosingTheGameInMidFlightPaysTheRestOnce()
    {
        OpenHome();
        ShowDialog();
        Stage.Tap("getbutton");
        // Stops when two of the first day's five hearts have landed on the 8 held before, leaving
        // three owing.
        Stage.RunUntil(() => Game.GetHeartNum() == 8 + 2);

        Stage.Restart(static () =>
        {
            // The stored number is read before Game is asked, so it shows what was saved.
            Assert.Equal(8 + 5, Preferences.GetInt("HeartNum"));
            Assert.Equal((8 + 5, true), (Game.GetHeartNum(), Game.IsGetBonusToday()));
        });
    }

    [IsolatedTheory]
    [InlineData(Language.English)]
    [InlineData(Language.Chinese)]
    public void APresentOpenedAtOnceLetsEveryLineOfTheArrivalBeHeardWhole(Language language)
    {
        App.Language = language;
        string[] lines = ["Bixie:p101_daily2", "Bixie:p101_vo01", "Bixie:p101_vo02"];
        ProbePage.ReplaceAllScenes(except: PageNumber.P101);
        Game.PrevPageNumber = PageNumber.P201;
        ProbePage.Open(PageNumber.P101);
        Stage.RunUntil(() => Common.IsPlaySoundEffect("Bixie:p101_daily1"));
        Stage.Run(0.5f);
        Stage.Tap("getbutton");

        List<string> heard = [];
        // Looks at 1,200 frames one by one and notes each line when it is first heard, so the
        // final comparison checks order as well as presence.
        for (var frame = 0; frame < 20 * 60; frame++)
        {
            heard.AddRange(lines.Where(line => Common.IsPlaySoundEffect(line) && !heard.Contains(line)));
            Stage.Frames(1);
        }

        Assert.Equal(lines, heard);
        Assert.DoesNotContain(Stage.Logged, line => line.Contains("播放声音失败") && line.Contains("Bixie:"));
    }

    private static void OpenHome()
    {
        ProbePage.ReplaceAllScenes();
        ProbePage.Open(PageNumber.P101);
    }

    /// <summary>
    /// Call only while today's present is untaken, since DailyBonus.ShowDialog returns null
    /// afterwards.
    /// </summary>
    private static DailyBonus ShowDialog()
    {
        var dialog = DailyBonus.ShowDialog()!;
        Stage.RunUntil(() => dialog.mIsShowed);
        return dialog;
    }
}
