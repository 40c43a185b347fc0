/*
 * Checks the two ways of taking a photo: the camera button with its dialog, and the single photo
 * during a battle. Both leave a plain picture on GameManager and a second one in QXUtils. Pixels
 * are compared with the World colour to tell whether a button or watermark was drawn over the
 * scene.
 */
using static Bixie.Game.Core.PageNumber;

namespace Bixie.Game.Tests;

public class PagePhotoTests
{
    private static readonly Color World = new(0, 0, 1);

    private static Texture Plain => GameManager.Instance.lastSnapShotNoWatermark!;

    [IsolatedFact]
    public void TheCameraButtonShowsThePlainWorldAndKeepsAWatermarkedCopyUntilTheDialogCloses()
    {
        var device = ProbePage.ReplaceAllScenes();
        var page = ProbePage.Open(P031);
        // Taken before the tap, because the menu is hidden while the dialog is open.
        var backButton = Stage.PointOf(Scenes.Require("GameMenu/Back"));

        Stage.Tap("GameMenu/Camera");
        Stage.Run(2);

        var marked = QXUtils.GetLastScreenshotTexture2D()!;
        var mark = Stage.PointOf(page.mSnapshotWaterMark!.Descendant("WatermarkIcon"));
        // The plain photo shows the world at both points. The marked one also lacks the button but
        // differs where the watermark sits.
        Assert.Equal((World, World, World), (At(Plain, backButton), At(Plain, mark), At(marked, backButton)));
        Assert.NotEqual(World, At(marked, mark));
        Assert.Single(device.Sent(QXUtils.ACTION_VOID_UMENG), sent => sent.StartsWith("useCamera", StringComparison.Ordinal));
        Assert.False(page.mGameMenu!.Active);

        Stage.Tap("ButtonClose");

        Assert.True(page.mGameMenu.Active);
        // Closing the dialog lets go of the marked copy.
        Assert.Null(QXUtils.GetLastScreenshotTexture2D());
    }

    [IsolatedFact]
    public void ABattleTakesOnePhotoOnItsChosenPageClippedToWhatTheCameraShows()
    {
        ProbePage.ReplaceAllScenes();
        Assert.False(ProbePage.StartRun(P003, GameManager.GameType.Training).CheckCanTakePhoto());
        var page = ProbePage.StartRun(P003, GameManager.GameType.Battle);
        var run = GameManager.Instance.GetGameInfo()!;
        // The photo belongs to one page of the run: with P004 chosen, P003 must refuse.
        run.takePhotoGameNumber = P004;
        Assert.False(page.CheckCanTakePhoto());
        run.takePhotoGameNumber = P003;
        Assert.True(page.CheckCanTakePhoto());
        // The camera now fills half the width, so the photos are 681 pixels wide, half of 1362, at
        // full height.
        Camera.Main.Viewport = new(0.25f, 0, 0.5f, 1);

        page.TakePhotoInGame();
        Stage.Run(0.3f);

        Assert.False(page.CheckCanTakePhoto());
        Assert.All([Plain, QXUtils.GetLastScreenshotTexture2D()!], photo => Assert.Equal(new Vector2(681, 768), photo.Size));
        Assert.Null(Scenes.Find("Snapshot"));
        // Taking the photo must leave the menu usable.
        Stage.Tap("GameMenu/Back");
        Assert.True(LoadingScene.IsLoading);
    }

    private static Color At(Texture photo, Vector2 point) => photo.GetPixel((int)point.X, (int)point.Y);
}
