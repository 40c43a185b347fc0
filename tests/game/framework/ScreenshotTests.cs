/*
 * Follows a photo from capture through watermark to saved file, and checks that the screen is put
 * back afterwards. SetUp shows a blue world, a green interface that covers it and an inactive
 * watermark with a red mark, so a pixel's colour tells which layer it came from. QXUtils keeps the
 * last screenshot between calls, which makes the order matter: capture first, then stamp or clip,
 * then save. Stamping takes several frames, during which the interface camera is moved behind, and
 * the tests interrupt it there.
 */
namespace Bixie.Game.Tests;

public class ScreenshotTests
{
    private static readonly Color Blue = new(0, 0, 1), Red = new(1, 0, 0);

    private static Camera UiCamera => UICamera.Main!.Camera;

    [IsolatedFact]
    public void APhotoLandsInTheAlbumWatermarkedAndWithoutTheInterface()
    {
        var (device, watermark) = SetUp();
        // The album folder is the device's answer to request 5, and the photo is expected inside
        // it.
        device.Answers[5] = Path.Combine(Folders.Album, "GallantBixie");
        Texture? stamped = null;

        Assert.Equal(Blue, Capture().GetPixel(10, 10));
        QXUtils.AppendWatermarkTemplate(watermark, result => stamped = result);
        // While the stamp is pending the interface camera is lowered from 5 to -10. It has to be
        // back at 5 once the result is delivered.
        Assert.Equal(-10, UiCamera.Depth);
        Assert.InRange(Stage.RunUntil(() => stamped is not null), 0.1f, 0.15f);
        Assert.True(QXUtils.SaveLastScreenshotToSystemAlbum("GallantBixie"));

        var path = Path.Combine(device.Answers[5], "20260302100000.png");
        var photo = BixieUtils.GetTexture(path)!;
        // The screen is 1024 by 384, so (512, 192) is its centre, where the red mark sits, and the
        // corners show the bare world. Green anywhere here would mean that the interface got into
        // the photo.
        Assert.Equal([Blue, Blue, Red], [photo.GetPixel(0, 0), photo.GetPixel(1023, 383), photo.GetPixel(512, 192)]);
        Assert.Equal([(17, path), (34, path)], device.Calls);
        Assert.Equal((5, false), (UiCamera.Depth, watermark.Active));
        // Capture narrows the culling mask of the world's camera for one picture only.
        Assert.Equal(LayerMask.All, Camera.Main.CullingMask);
    }

    [IsolatedFact]
    public void TheInterfaceComesBackAfterASecondRequestOrARefusedOne()
    {
        var (_, watermark) = SetUp();
        var answered = new List<string>();
        Capture();
        QXUtils.AppendWatermarkTemplate(watermark, _ => answered.Add("first"));
        // Two frames are too few for the stamp to finish, so the second request meets a pending
        // one and replaces it, callback included. If it took the lowered depth of -10 for the one
        // to restore, the interface would stay behind the world.
        Stage.Frames(2);
        QXUtils.AppendWatermarkTemplate(watermark, _ => answered.Add("second"));
        Stage.Run(0.5f);
        Assert.Equal(["second"], answered);
        Assert.Equal(5, UiCamera.Depth);

        QXUtils.AppendWatermarkTemplate(watermark, null);
        // Releasing the screenshot under a pending stamp makes the next request fail. That refusal
        // must still restore the depth and hide the watermark which the pending request had
        // changed.
        QXUtils.ReleaseLastScreenshot();
        QXUtils.AppendWatermarkTemplate(watermark, null);
        Assert.Equal(["Please use CaptureScreen before call me!"], Stage.TakeErrors());
        Assert.Equal((5, false), (UiCamera.Depth, watermark.Active));
    }

    [IsolatedFact]
    public void AWatermarkWhoseSceneHasGoneIsForgotten()
    {
        var (_, watermark) = SetUp();
        Capture();
        QXUtils.AppendWatermarkTemplate(watermark, _ => Log.Error("a page that is gone was called back"));

        // The scene goes before the stamp is due, and the half second that follows outlasts the
        // whole wait, so a late callback would show up as a logged error.
        Stage.Load("Test");
        Stage.Run(0.5f);
        Assert.Equal(5, UiCamera.Depth);
    }

    [IsolatedFact]
    public void AClipIsWhatIsSavedUntilTheNextCaptureAndNothingIsSavedWithoutOne()
    {
        var (device, _) = SetUp();
        Assert.Null(QXUtils.SaveLastScreenshot());
        Assert.False(QXUtils.SaveLastScreenshotToSystemAlbum());
        Assert.Empty(device.Calls);

        // Captures of the same size share one texture, so a caller that keeps the result sees it
        // change with the next capture.
        Assert.Same(Capture(), Capture());
        // The clip replaces the stored picture: 40 by 30 is what gets saved, until a new capture
        // brings back the full screen size.
        QXUtils.ClipCaptureScreenTexture(10, 0, 40, 30);
        Assert.Equal(Path.Combine(Folders.Temp, "screenshot.png"), QXUtils.SaveLastScreenshot());
        Assert.Equal(new(40, 30), BixieUtils.GetTexture(QXUtils.SaveLastScreenshot()!)!.Size);
        Assert.Equal(Screen.Size, Capture().Size);
    }

    private static Texture Capture() => QXUtils.CaptureScreen(Camera.Main, cullingMask: LayerMask.All.Without(Layer.UI));

    // Half the design's height, so that pixels and widget units differ.
    private static (FakeDevice Device, SceneObject Watermark) SetUp()
    {
        Screen.SetSize(1024, 384);
        var device = FakeDevice.Launch();
        Screens.ShowWidgets("""
            { name: hud, RectWidget: { size: 4000, color: 00FF00, depth: 9 } },
            { name: watermark, active: false, children: [
              { name: Texture, TextureWidget: {} }, { name: mark, RectWidget: { size: 100, color: FF0000, depth: 1 } }] }
            """);
        return (device, Scenes.Require("UI Root").Child("watermark"));
    }
}
