/*
 * Checks the result page after a battle: its hearts, its photo buttons and its mail. FinishBattle
 * sets up a battle with a chosen duration and waits until the result's Next button can be tapped;
 * each test then leaves the page or uses its buttons. Scenes other than P021 are replaced by probe
 * pages, so arriving home can be checked without the real home page. Hearts add up over the rounds
 * of one test, which is why the tests carry a running total.
 */
using static Bixie.Game.Core.PageNumber;

namespace Bixie.Game.Tests;

public class ResultTests
{
    private const string Next = "FinishUiRoot/Screen_TopRight/NextBtn/Next";
    private const string Buttons = "FinishUiRoot/Screen_Center/buttons/";

    private static GameManager Game => GameManager.Instance;

    /// <summary>
    /// A fresh game holds 8 hearts, so taking them off leaves (0, 0) before the first battle is
    /// paid. Both numbers must grow by the same amount.
    /// </summary>
    private static (int Hearts, int TowardLevel) Earned => (Game.GetHeartNum() - 8, Game.GetLevelUpNum());

    [IsolatedFact]
    public void NextFliesTheHeartsAndGoesHomeWhereTheFirstTwoBattlesAreMarked()
    {
        ProbePage.ReplaceAllScenes(except: P021);
        var total = 0;
        // A battle of 50 seconds earns three hearts, 120 earns two and 500 earns one. The marks
        // are the two preferences read below: the first battle sets one, the second sets the
        // other, and the third changes neither.
        foreach (var (seconds, hearts, marks) in new[] { (50, 3, (1, 0)), (120, 2, (1, 1)), (500, 1, (1, 1)) })
        {
            FinishBattle(seconds);
            // The object's number is the heart count, so with three hearts heart3 must be found
            // and heart1 and heart2 must not.
            Assert.Equal([hearts], Enumerable.Range(1, 3).Where(n => Scenes.Find($"heart{n}") is not null));
            // The total is checked three times: unpaid while the result stands, paid once loading
            // begins, and unchanged on arrival home.
            Assert.Equal((total, total), Earned);

            Stage.Tap(Next);
            Stage.RunUntil(() => LoadingScene.IsLoading, timeout: 3);
            total += hearts;
            Assert.Equal((total, total), Earned);
            Assert.Equal(P101, ProbePage.Arrive().GetPageNumPublic());

            Assert.Equal((total, total), Earned);
            Assert.Equal(marks, (Preferences.GetInt("firstFinishGame"), Preferences.GetInt("secondFinishGame")));
            Assert.Equal((None, 0, null), (Game.CurrentGameNumber, Game.CurrentModelCloth, Game.lastSnapShotNoWatermark));
        }
    }

    [IsolatedFact]
    public void TheHeartsArePaidOnceWheneverTheBackKeyLeavesOrTheGameCloses()
    {
        ProbePage.ReplaceAllScenes(except: P021);
        var total = 0;
        // Null means Back without a tap on Next. The other values press Back at once, 0.7 or 1.6
        // seconds after Next, and each round must still add exactly three hearts.
        foreach (var secondsAfterNext in (float?[])[null, 0, 0.7f, 1.6f])
        {
            FinishBattle(seconds: 50);
            if (secondsAfterNext is { } seconds)
            {
                Stage.Tap(Next);
                Stage.Run(seconds);
            }

            Stage.Press(Key.Back);
            ProbePage.Arrive();
            total += 3;
            Assert.Equal((total, total), Earned);
        }

        FinishBattle(seconds: 50);
        // Four rounds of three hearts make 12, and this fifth battle is cut off before Next is
        // tapped, which makes 15. The function is static and can't capture the total, so the
        // number is written out.
        Stage.Restart(static () => Assert.Equal((15, 15), Earned));
    }

    [IsolatedFact]
    public void ThePhotoIsSavedKeptMailedAndSharedAndNothingTakesATapWhileItFlies()
    {
        var device = ProbePage.ReplaceAllScenes(except: P021);
        device.Answers[QXUtils.ACTION_RETSTR_GET_ALBUM_PATH] = Path.Combine(Stage.Home, "album");
        device.Answers[QXUtils.ACTION_RETSTR_TEMPORARY_PATH] = Path.Combine(Stage.Home, "temp");
        FinishBattle(seconds: 50, withPhoto: true);

        // Mail and Next are tapped while the saved photo flies and must do nothing. The list of
        // events below would otherwise hold a second email, and Next would no longer be found
        // after the wait.
        Stage.Tap(Buttons + "Device");
        Stage.Tap(Buttons + "Mail");
        Stage.Tap(Next);
        Stage.Run(1.1f);
        Assert.NotNull(Scenes.Find(Next));
        Stage.Tap(Buttons + "Paper");
        Stage.Run(1.1f);
        Stage.Tap(Buttons + "Mail");
        Stage.Tap(Buttons + "Share");

        Assert.Equal(
            ((string[])["save", "album", "email", "share"]).Select(action => $"photo{action},P008Find2Finish"),
            device.Sent(QXUtils.ACTION_VOID_UMENG).Where(sent => sent.StartsWith("photo", StringComparison.Ordinal)));
        Assert.Single(Directory.GetFiles(Path.Combine(Stage.Home, "album"), "*", SearchOption.AllDirectories));
        Assert.Single(Game.LoadPaperTexture());
        // The last field of the mail is the path of the attached photo, and that file must exist
        // on disk.
        Assert.True(File.Exists(device.Sent(QXUtils.ACTION_VOID_SENDMAIL).Single().Split('|')[^1]));
    }

    [IsolatedTheory]
    [InlineData(false, "", "|Gallant Bixie!|I found a lovely game for children. Get it and play it too!|")]
    [InlineData(true, "https://example.org/bixie", "|勇敢小卫士莓莓!|找到一个很好玩的儿童游戏，赶快下载下来玩玩吧!\n\n这是下载地址: https://example.org/bixie|")]
    public void TheMailIsWrittenInTheGamesLanguageAndGivesALinkOnlyWhenThereIsOne(bool chinese, string link, string text)
    {
        // The link and the language are set before the page opens. No photo is taken here, so the
        // expected mail ends with an empty field after its last bar.
        Stage.AddFile("SettingAsset.yaml", $"product: {{ storeUrl: '{link}' }}");
        App.Language = chinese ? Language.Chinese : Language.English;
        var device = ProbePage.ReplaceAllScenes(except: P021);
        FinishBattle(seconds: 50);
        Stage.Tap(Buttons + "Mail");
        Assert.Equal(text, device.Sent(QXUtils.ACTION_VOID_SENDMAIL).Single());
    }

    /// <summary>Ends a Find battle that took so long, and waits for the result's Next button.</summary>
    private static void FinishBattle(float seconds, bool withPhoto = false)
    {
        // The game list is emptied and the time written in by hand, so the number of hearts
        // depends on the seconds passed in and no battle has to be played.
        Game.SetGameInfo(P007, GameManager.GameType.Battle);
        Game.GetGameInfo()!.mGameList.Clear();
        (Game.CurrentGameNumber, Game.P007FindTime) = (P007, seconds);
        var page = ProbePage.Open(P008_1);
        if (withPhoto)
            page.TakePhotoInGame();
        Stage.Run(0.5f);
        Stage.Tap("NextBtn/Next");
        // The button may not exist yet, or may exist with its collider off. Both compare as not
        // true, so the wait goes on until a tap would count.
        Stage.RunUntil(() => Scenes.Find(Next)?.Require<Collider2D>().Enabled == true);
    }
}
