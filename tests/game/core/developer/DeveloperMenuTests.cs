/*
 * Drives the developer menu through taps and key presses, as a tester would: starting scenes,
 * changing the time scale, deleting stored data and trying on clothes. OpenMenu brings up a page
 * and opens the menu over it with F1. Entries are found by object name, and LabelOf reads the text
 * they show, which can differ from that name.
 */
namespace Bixie.Game.Tests;

public class DeveloperMenuTests
{
    [IsolatedTheory]
    [InlineData("P004Ghost2", "train:P004Ghost2", "P004Ghost2", "Training")]
    [InlineData("P011Bubble1", "P011Bubble1", "P011Bubble1", null)]
    [InlineData("battle:P011BubbleIntro", "battle:P011BubbleIntro", "P011BubbleIntro", "Battle")]
    public void AnEntryStartsItsSceneAsItsLabelSays(string entry, string label, string scene, string? run)
    {
        // The label announces the run. A plain P004Ghost2 is shown with "train:" and starts a
        // Training run, the "battle:" entry starts a Battle, and P011Bubble1 has no prefix and
        // leaves no game info, hence the null.
        OpenMenu();
        Assert.Equal(label, LabelOf(entry));

        Stage.Tap(entry);
        ProbePage.Arrive();

        Assert.Equal((scene, run), (Scenes.Active.Name, GameManager.Instance.GetGameInfo()?.gameType.ToString()));
    }

    [IsolatedFact]
    public void ThereIsOneMenuAtATimeAndItListsEachPairTogether()
    {
        OpenMenu();
        // F1 while the menu is open must not add a second one, which Assert.Single would catch.
        Stage.Press(Key.F1);

        var table = Assert.Single(Scenes.FindAll<TestGameMenu>()).Owner.Descendant("Table");
        Assert.Equal(["P001Fly1", "P002Fly2", "P002Fly2Finish", "P003Ghost1"], table.Children.Take(4).Select(cell => cell.Name));

        Stage.Tap("testMenu/content/Close");
        Stage.Run(0.5f);
        Assert.Null(ProbePage.Shown.UiRoot.FindDescendant("testMenu"));
    }

    [IsolatedFact]
    public void TheTimeEntryGoesRoundItsSpeeds()
    {
        OpenMenu();
        Assert.Equal("Time Scale X2 #now:1", LabelOf("Time Scale"));

        // The label names the speed the next tap sets, then the current one. From 1 a tap sets 2
        // and offers X5, then come 5 and 10, and the fourth tap is back at 1.
        foreach (var label in (string[])["X5#now:2", "X10#now:5", "X1#now:10", "X2#now:1"])
        {
            Stage.Tap("Time Scale");
            Stage.Run(0.6f);
            Assert.Equal($"Time Scale {label}", LabelOf("Time Scale"));
        }

        Assert.Equal(1, Time.Scale);
    }

    [IsolatedFact]
    public void DeletingTheSettingsAsksFirstSparesTheAlbumAndTheGameCanStoreThingsAgain()
    {
        OpenMenu();
        var photo = Path.Combine(Folders.Album, "kept.png");
        // The album lies outside what deleting clears, so this one-byte file must outlive it.
        AtomicFile.Write(photo, [1]);
        BixieUtils.SaveTextureToPersistent(new Texture(2, 2), "p013_sign");
        Stage.Tap("Add Heart 10");
        Assert.Equal(18, GameManager.Instance.GetHeartNum());

        AnswerDeleting("No");
        Assert.Equal((18, true), (GameManager.Instance.GetHeartNum(), Directory.Exists(Folders.Data)));
        AnswerDeleting("Yes");
        Assert.Equal((0, false, true), (GameManager.Instance.GetHeartNum(), Directory.Exists(Folders.Data), File.Exists(photo)));

        // Deleting removed the whole data folder, so this save has to make it again.
        Assert.True(BixieUtils.SaveTextureToPersistent(new Texture(2, 2), "p014_paper"));
        Stage.Tap("Add LevelUpNum 10");
        // After the restart only what was stored since the deletion is found: the level count and
        // p014_paper, but not p013_sign.
        Stage.Restart(static () =>
        {
            Assert.Equal(10, GameManager.Instance.GetLevelUpNum());
            Assert.Null(BixieUtils.GetSprite("p013_sign"));
            Assert.NotNull(BixieUtils.GetSprite("p014_paper"));
        });
    }

    [IsolatedFact]
    public void TheFittingRoomShowsOneOfTheTownsfolkAtATime()
    {
        FakeDevice.Launch();
        Stage.Load("TestNpc");
        Stage.Tap("changeCloth");
        // Each change must have removed the former model by the time 0.6 s have passed, or Single
        // fails.
        for (var i = 0; i < 5; i++)
        {
            Stage.Tap("changeNpc");
            Stage.Run(0.6f);
            Assert.Single(Scenes.FindAll<NpcModel>());
        }
    }

    private static void OpenMenu()
    {
        ProbePage.ReplaceAllScenes();
        ProbePage.Open(PageNumber.P201);
        Stage.Press(Key.F1);
        Stage.Run(0.5f);
    }

    /// <summary>
    /// Waits until the question is fully shown before answering. It also expects 18 hearts at that
    /// moment, to prove that nothing is deleted before the answer, so a caller must have brought
    /// the count to 18 first.
    /// </summary>
    private static void AnswerDeleting(string answer)
    {
        Stage.Tap("Delete Settting");
        var question = Assert.Single(Scenes.FindAll<MessageBox>());
        Stage.RunUntil(() => question.mIsShowed);
        Assert.Equal(18, GameManager.Instance.GetHeartNum());
        Stage.Tap(question.Owner.Descendant(answer));
        Stage.Run(1);
    }

    private static string LabelOf(string entry) => Scenes.Require(entry).GetInChildren<Label>()!.Text;
}
