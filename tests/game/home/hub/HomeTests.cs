/*
 * Plays through the home page as a player meets it: which objects lead somewhere, how Bixie comes
 * to stand on the rug, and what the page shows after a sign, a photo or a purchase. The preference
 * firstFinishGame sets the stage of the guide, and the page arrived from decides what happens on
 * entry. ArriveFrom enters the home that way, while ProbePage.Arrive waits for the page a tap
 * leads to.
 */
using Bixie.Game.Home;
using static Bixie.Game.Core.PageNumber;
using static Bixie.Game.Tests.AtHome;

namespace Bixie.Game.Tests;

public class HomeTests
{
    /// <summary>
    /// Where Bixie ends up after an arrival, compared to within 0.001.
    /// </summary>
    private static readonly Vector3 Rug = new(0.2f, -3.16f, 0);

    private static SceneObject Heroine => Scenes.Require("Art/bixie");

    [IsolatedFact]
    public void BeforeTheFirstBattleOnlyTheDoorAndBixieLeadAnywhere()
    {
        Begin(firstFinishGame: 0);
        ArriveFrom(P201);
        AssertOnTheRug();
        // Before the first battle the sign frame and the newspaper must start no page load, and
        // the build button stays hidden.
        Tap("Art/display");
        Tap("Art/newspaper");
        Assert.Equal((false, false, true), (LoadingScene.IsLoading, IsShown("build_button"), IsShown("LevelUILayer")));

        Tap("Art/bixie");
        Assert.Equal(P031, ProbePage.Arrive().GetPageNumPublic());

        // She is sent straight back while she is still walking home.
        GameManager.Instance.PrevPageNumber = P102;
        ProbePage.Open(P101);
        Tap("trainName");
        // The tap on the train cuts her walk short and puts her at the train before the page
        // changes.
        Assert.Equal(Scenes.Require("bixieTrainPos").Position, Heroine.Position);
        Assert.Equal(P102, ProbePage.Arrive().GetPageNumPublic());

        ArriveFrom(P102);
        Stage.Run(0.5f);
        AssertOnTheRug();
        Assert.False(Common.IsPlaySoundEffect("Common:bixie_walk"));
    }

    [IsolatedFact]
    public void AnUnfinishedSignReopensTheMenuAndAFinishedOneHangsInItsFrame()
    {
        Begin();
        ArriveFrom(P031);
        Tap("Art/display");
        // Going back without finishing must return to an open decoration menu, with the build
        // button hidden behind it.
        ProbePage.Arrive().OnClickGoback();
        ProbePage.Arrive();
        Stage.Run(1);
        Assert.Equal((true, false, true), (IsShown("DecoUILayer"), IsShown("build_button"), IsShown("LevelUILayer")));

        Tap("btn_sign");
        BixieUtils.SaveTextureToPersistent(new RenderTexture(600, 300), "p013_sign");
        BixieUtils.SaveTextureToPersistent(new RenderTexture(100, 252), "p014_paper");
        ProbePage.Arrive().FinishGame();
        ProbePage.Arrive();
        Assert.Equal((false, true), (IsShown("DecoUILayer"), IsShown("P101_changedeco(Clone)")));
        // The home has used up the finished game's number, so a later arrival does not show the
        // change again.
        Assert.Equal(None, GameManager.Instance.LastFinishGameNumber);
        // The saved sign is twice as wide as high, so at a width of 1.8 units it stands 1.8 / 2 =
        // 0.9 high.
        Assert.Equal(0.9f, Scenes.Require("displayPic").Require<SpriteRenderer>().Size!.Value.Y, 0.001f);
        Assert.Equal(0.5f, Scenes.Require("newspaperPic").Require<SpriteRenderer>().Size!.Value.X, 0.001f);

        // A picture is read no wider than its frame is drawn: the sign's is 1.8 units, and the paper fits its 1 unit already.
        Assert.Equal((180, 90), PixelSize("displayPic"));
        Assert.Equal((100, 252), PixelSize("newspaperPic"));

        static (int, int) PixelSize(string picture)
        {
            var texture = Scenes.Require(picture).Require<SpriteRenderer>().Sprite!.Texture!;
            return (texture.Width, texture.Height);
        }
    }

    [IsolatedFact]
    public void BubblesTakeTurnsWithAtLeastThreeQuietArrivalsBetween()
    {
        Begin();
        foreach (var bubble in (string[])["BixieBubble", "SignBubble", "PaperBubble"])
        {
            // A count this high makes a bubble due on the very next arrival, so three arrivals
            // show the three bubbles in turn.
            Preferences.SetInt("showBixieBubbleCount", 10_000);
            ArriveFrom(P031);
            Assert.Equal(bubble, Scenes.FindAll<P101BixieBubble>().Single().Owner.Name);
        }

        var gaps = Enumerable.Range(0, 400).Select(_ => ArrivalsUntilShown(Scenes.FindAll<P101BixieBubble>()[0])).ToList();
        Assert.Equal(4, gaps.Min());
        // About half of the 400 gaps should be the shortest one. The range leaves 30 either side
        // of 200 for chance.
        Assert.InRange(gaps.Count(gap => gap == 4), 170, 230);

        Tap("PaperBubble");
        Assert.Equal(P014, ProbePage.Arrive().GetPageNumPublic());
    }

    [IsolatedFact]
    public void APhotoShowsBixieAndLeavesTheHomeAsItWas()
    {
        Begin();
        ArriveFrom(P031);
        PBase.Current!.OnClickTakePhoto();
        // Checked in the same moment as the photo, while she is put in place and the arrow is
        // hidden; a second later the page is back as it was.
        AssertOnTheRug();
        Assert.False(IsShown("arrow"));
        Stage.Run(1);
        Assert.All((string[])["arrow", "redDot", "build_button", "Snapshot"], shown => Assert.True(IsShown(shown), shown));
    }

    [IsolatedFact]
    public void AfterTheFirstBattleTheGuideLeadsToTheDecorationsAndWhatIsBoughtIsKept()
    {
        Assert.True(Playthrough.Run("decorate") is { Finished: true, Errors: 0 });
        Assert.Equal((2, 0), (Preferences.GetInt("firstFinishGame"), Preferences.GetInt("needShowGender")));
        Stage.Run(0.5f);
        AssertOnTheRug();
        Stage.Restart(static () =>
        {
            Begin();
            ArriveFrom(P031);
            // Read after a restart, so the looks, the hearts and the finished guide must all come
            // from storage.
            Assert.Equal("mainBg02", SpriteOf("bg"));
            Assert.Equal(["phone02", "monitor02", "desk02"], Deco.ForSale.Select(SpriteOf));
            Assert.Equal((4, false), (GameManager.Instance.GetHeartNum(), IsShown("Hole")));
        });
    }

    [IsolatedFact]
    public void WhileTheGuidePointsAtTheDecorationsTheCallWaitsOutOfSight()
    {
        // Value 1 is the stage between 0, before the first battle, and 2, which the finished guide
        // leaves behind.
        Begin(firstFinishGame: 1);
        ArriveFrom(P031);
        var phone = Scenes.Require("phoneLayer").Require<Panel>();
        // The phone is hidden by its alpha, which returns to 1 once the menu has been closed.
        Assert.Equal((true, P101Main.HiddenAlpha), (IsShown("Hole"), phone.Alpha));

        Tap("Hole");
        Assert.True(IsShown("DecoUILayer"));
        Tap("DecoUILayer/Back");
        Assert.Equal((false, 1f), (IsShown("DecoUILayer"), phone.Alpha));
    }

    /// <summary>
    /// Counts the showing call too, so a result of 4 means three quiet arrivals and then the
    /// bubble. It would not end if the bubble were never shown.
    /// </summary>
    private static int ArrivalsUntilShown(P101BixieBubble bubble)
    {
        var (before, arrivals) = (P101BixieBubble.ShownSoFar, 0);
        for (; P101BixieBubble.ShownSoFar == before; arrivals++)
            bubble.Show();
        return arrivals;
    }

    private static void AssertOnTheRug()
    {
        Assert.Equal(0, Vector3.Distance(Rug, Heroine.Position), 0.001f);
        Assert.Equal((0.8f, 0.8f), (MathF.Round(Heroine.LocalScale.X, 3), MathF.Round(Heroine.LocalScale.Y, 3)));
    }
}
