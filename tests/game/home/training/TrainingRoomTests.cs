/*
 * Tests the training room, a train of game windows that pays one heart for each finished game.
 * OpenRoom enters it from the home page, with the other scenes replaced by probe pages that can
 * finish a game on command. The tests then come back, leave or restart at awkward moments and
 * compare the hearts earned. A last test plays a whole game through a playthrough.
 */
using static Bixie.Game.Core.PageNumber;

namespace Bixie.Game.Tests;

public class TrainingRoomTests
{
    private static GameManager Game => GameManager.Instance;

    private static (int Hearts, int TowardLevel) Earned => (Game.GetHeartNum() - 8, Game.GetLevelUpNum());

    private static float TrainX => Scenes.Require("Scroll View").LocalPosition.X;

    [IsolatedFact]
    public void AFinishedGameFliesOneHeartFromItsWindowAndAnAbandonedOneNone()
    {
        OpenRoom();
        // Three long pulls to the left bring the later windows into view. None of them may count
        // as a tap on a game, and the place reached is kept to compare after each return.
        for (var pulls = 0; pulls < 3; pulls++)
            Stage.Drag(new(1100, 400), new(300, 400));
        Stage.Run(2);
        Assert.False(LoadingScene.IsLoading);
        var x = TrainX;

        Stage.Tap("gameIcon11");
        var page = ProbePage.Arrive();
        Assert.Equal(P011_1, page.GetPageNumPublic());
        page.FinishGame();
        ProbePage.Arrive();
        Assert.Equal(x, TrainX, 1f);
        // The heart must start out from the window of the game just finished, so the two share
        // their horizontal place.
        Assert.Equal(Scenes.Require("gameIcon11").Position.X, Scenes.Require("levelboard/heart").Position.X, 0.3f);
        // While the heart flies, a tap on the next game must not open it. The same tap works once
        // the heart has been paid.
        Stage.Tap("gameIcon12");
        Stage.Run(1);
        Assert.Equal(((1, 1), false), (Earned, LoadingScene.IsLoading));

        Stage.Tap("gameIcon12");
        Assert.Equal(P012, ProbePage.Arrive().GetPageNumPublic());
        Stage.Press(Key.Back);
        ProbePage.Arrive();
        Stage.Run(1.5f);
        Assert.Equal((1, 1), Earned);
        Assert.Equal(x, TrainX, 1f);
    }

    [IsolatedFact]
    public void TheHeartIsPaidOnceIfTheRoomIsLeftAtOnceOrTheGameClosesOnTheWayThere()
    {
        OpenRoom();
        ProbePage.StartRun(P003, GameManager.GameType.Training).FinishGame();
        Stage.RunUntil(() => !LoadingScene.IsLoading);
        // Back is pressed as soon as the room has loaded, before the heart can land. Going back in
        // and waiting would show a second payment.
        Stage.Press(Key.Back);
        ProbePage.Arrive().GotoPage(P102);
        ProbePage.Arrive();
        Stage.Run(1.5f);
        Assert.Equal((1, 1), Earned);

        ProbePage.StartRun(P004, GameManager.GameType.Training).FinishGame();
        Stage.Run(1);
        // The game closes one second after the finish, and the heart must be there at the next
        // start: one from before and this one make two.
        Stage.Restart(static () => Assert.Equal((2, 2), Earned));
    }

    [IsolatedFact]
    public void APlayerFindsAGameOnTheTrainPlaysItAndEarnsAHeart() =>
        Assert.True(Playthrough.Run("train7") is { Finished: true, Hearts: 1 });

    private static void OpenRoom()
    {
        ProbePage.ReplaceAllScenes(except: P102);
        ProbePage.Open(P101).GotoPage(P102);
        ProbePage.Arrive();
        Stage.Run(3);
    }
}
