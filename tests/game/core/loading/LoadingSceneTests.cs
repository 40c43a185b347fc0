/*
 * Checks the loading cover between two pages: its timing, what it blocks and the picture on its
 * doors. A load covers the old page, removes it, passes through LoadingBlankScene and brings in
 * the new page, which begins only once the cover has gone. Times are compared with Time.Real and
 * allow a small margin over the fixed durations.
 */
namespace Bixie.Game.Tests;

public class LoadingSceneTests
{
    [IsolatedTheory]
    [InlineData("Loading1", 0.5f, 2)]
    [InlineData("Loading2", 1, 2.5f)]
    [InlineData("LoadingWhiteScene", 0.6f, 2.2f)]
    public void TheNewPageWaitsBehindTheCoverForItsFixedTime(string look, float cover, float total)
    {
        ProbePage.ReplaceAllScenes();
        var home = ProbePage.Open(PageNumber.P101);
        var start = Time.Real;

        LoadingScene.GotoScene("P003Ghost1", look);
        // A request during a load is ignored, so P003Ghost1 is still the scene reached at the end.
        LoadingScene.GotoScene("P001Fly1", look);
        Assert.InRange(Stage.RunUntil(() => !home.IsAlive), cover, cover + 0.07f);
        Assert.Equal("LoadingBlankScene", Scenes.Active.Name);

        Stage.RunUntil(() => PBase.Current is not null);
        // The new page exists by now but is still covered, so neither the button nor the key may
        // lead away from it.
        Stage.Tap("GameMenu/Back");
        Stage.Press(Key.Back);
        Stage.RunUntil(() => !LoadingScene.IsLoading);
        Assert.InRange(Time.Real - start, total, total + 0.15f);
        Assert.Null(Scenes.Find("LoadingRoot"));
        Assert.Equal(0, ProbePage.Shown.TimesBegun);

        Assert.InRange(Stage.RunUntil(() => ProbePage.Shown.TimesBegun > 0), 0, 0.11f);
        // A further second shows that the page begins once and not again.
        Stage.Run(1);
        Assert.Equal(("P003Ghost1", 1), (Scenes.Active.Name, ProbePage.Shown.TimesBegun));
        Assert.Equal(PageNumber.P101, GameManager.Instance.PrevPageNumber);
    }

    [IsolatedFact]
    public void ThePageThatIsLeftTakesNoMoreTouches()
    {
        ProbePage.ReplaceAllScenes();
        ProbePage.StartRun(PageNumber.P003, GameManager.GameType.Battle).FinishGame();

        // Finishing has already started the way to the next page. A Back that still worked would
        // end the run, and its status would no longer be Play.
        Stage.Tap("GameMenu/Back");

        Assert.Equal(GameManager.GameStatus.Play, GameManager.Instance.GetGameInfo()!.gameStatus);
    }

    [IsolatedFact]
    public void TheDoorsCarryThePlayersSignUprightOnceThereIsOne()
    {
        ProbePage.ReplaceAllScenes();
        Assert.Equal("sign", IconOnTheDoors().Sprite!.Name);
        // Lets the first load end, since a second GotoScene during it would be ignored.
        ProbePage.Arrive();

        // The 1200 by 600 picture comes back as 480 by 240, smaller but in the same 2:1 shape.
        BixieUtils.SaveTextureToPersistent(new Texture(1200, 600), "p013_sign");
        var icon = IconOnTheDoors();

        // Read no wider than its room on the doors.
        Assert.Equal((new Vector2(480, 240), 0f), (icon.Sprite!.Size, icon.Owner.LocalAngle));
        Assert.InRange(icon.Bounds.Width, 4, 5);

        static SpriteRenderer IconOnTheDoors()
        {
            LoadingScene.GotoScene("P101Main", LoadingScene.Doors);
            Stage.Frames(2);
            return Scenes.Require("LoadingRoot").Descendant<SpriteRenderer>("icon");
        }
    }
}
