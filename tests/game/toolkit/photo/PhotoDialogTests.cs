/*
 * Opens the photo dialog and the object screenshot, then checks what the player sees and what
 * leaves the game. Requests to the device are read back by number through device.Sent, and kept
 * photos are looked for on disk. The button tests set lastSnapShotNoWatermark before showing the
 * photo, and the failure test also blocks the places to save to before any button is tapped.
 */
using static Bixie.Game.Tests.Toolkit.ToolkitStage;

namespace Bixie.Game.Tests.Toolkit;

public class PhotoDialogTests
{
    private const int SendMail = 2;
    private const int SharePhoto = 8;
    private const int Analytics = 43;

    [IsolatedFact]
    public void ThePhotoKeepsItsShapeAndSoDoesTheCloseButton()
    {
        Open();
        var dialog = Spawn("Snapshot");
        var closed = 0;
        dialog.Require<Snapshot>().OnClickClose += () => closed++;

        foreach (var size in (Vector2[])[new(400, 300), new(600, 280)])
        {
            TMSnapshot.Current!.ShowSnapshot(new((int)size.X, (int)size.Y));
            Stage.Run(1.3f);
            // The photo's size on screen is its own size times the background's scale, since the
            // background may be stretched unevenly.
            var shown = dialog.Descendant<Widget>("SnapshotTexture").Size * dialog.Child("SnapshotBg").LocalScale.XY;
            var button = dialog.Descendant("ButtonClose");
            Assert.Equal(size.X / size.Y, shown.X / shown.Y, 0.001f);
            // The close button must undo that uneven stretch to stay round.
            Assert.Equal(1, button.WorldScale.X / button.WorldScale.Y, 0.001f);

            Stage.Tap(button);
            // The dialog has to be fully closed before the next photo is shown, otherwise the
            // second round would start half way through the closing.
            Stage.RunUntil(() => !dialog.Active, timeout: 1);
        }

        Assert.Equal(2, closed);
    }

    [IsolatedFact]
    public void EachButtonActsOnceHoweverEagerlyItIsTapped()
    {
        var device = Open();
        Spawn("Snapshot");
        var photo = GameManager.Instance.lastSnapShotNoWatermark = QXUtils.CaptureScreen(Camera.Main).Copy();
        TMSnapshot.Current!.ShowSnapshot(photo);
        Stage.Run(1);

        foreach (var button in (string[])["ButtonPhotos", "ButtonPaper", "ButtonShare", "ButtonEmail"])
        {
            // The second tap comes half a second later, when the first may still be playing out.
            // It must bring no second record, file, share or mail.
            Stage.Tap(button);
            Stage.Run(0.5f);
            Stage.Tap(button);
            Stage.Run(0.8f);
            if (button is "ButtonPhotos" or "ButtonPaper")
                Assert.NotNull(Root.Descendant(button).GetInChildren<AutoDestructParticleSystem>());
        }

        Assert.Equal(["photosave,Test", "photoalbum,Test", "photoshare,Test", "photoemail,Test"], device.Sent(Analytics));
        Assert.Single(Directory.GetFiles(Folders.Data, "*.png", SearchOption.AllDirectories));
        Assert.EndsWith("screenshot.png|", Assert.Single(device.Sent(SharePhoto)));
        // The leading bar means that the first field is empty, and (?s) lets the dots run across
        // line breaks in the mail's text.
        Assert.Matches(@"(?s)^\|勇敢小卫士莓莓!\|找到.*\|.*screenshot\.png$", Assert.Single(device.Sent(SendMail)));
        // Copies of the photo made for the effects have to be gone, leaving the dialog's own
        // picture.
        Assert.Single(Root.GetAllInChildren<TextureWidget>());
    }

    [IsolatedFact]
    public void APhotoThatCannotBeKeptShakesItsHeadAndIsNotCountedAsKept()
    {
        var device = Open();
        Spawn("Snapshot");
        Directory.CreateDirectory(Folders.Data);
        // A file stands where the album folder belongs, and below a folder takes the name of the
        // first paper photo, so both saves fail with real disk errors.
        File.WriteAllText(Folders.Album, "A full disk, or a file where the album should be.");
        Directory.CreateDirectory(Path.Combine(Folders.Data, GameManager.PaperPhotoName(1) + ".png"));
        var photo = GameManager.Instance.lastSnapShotNoWatermark = QXUtils.CaptureScreen(Camera.Main).Copy();
        TMSnapshot.Current!.ShowSnapshot(photo);
        Stage.Run(1);
        var shown = Root.Descendant("SnapshotTexture");

        foreach (var button in (string[])["ButtonPhotos", "ButtonPaper"])
        {
            Stage.Tap(button);
            Stage.Run(0.1f);
            // At a tenth of a second the photo is caught in mid-shake; 1.2 seconds later it must
            // hang straight again.
            Assert.True(Math.Abs(shown.LocalAngle) > 1 && Common.IsPlaySoundEffect("Common:wrong"), button);
            Stage.Run(1.2f);
            Assert.Equal(0, shown.LocalAngle, 0.01f);
            Assert.Null(Root.Descendant(button).GetInChildren<AutoDestructParticleSystem>());
        }

        Assert.Empty(device.Sent(Analytics));
        // The slot number doesn't move on, so the next paper photo will try the same slot.
        Assert.Equal(1, Preferences.GetInt("nextPaperTextureSlotNo", 1));
        Assert.Equal(2, Stage.TakeErrors().Count);
        Assert.Single(Root.GetAllInChildren<TextureWidget>());
    }

    [IsolatedFact]
    public void AnObjectShotShowsItsTargetAloneAndGoesToTheLastCallback()
    {
        // The blue cover is larger than the sign and has a greater depth, so it would show in the
        // picture if the shot took in the whole scene.
        Open(world: """
            - { name: cover, RectWidget: { size: 10, color: 0000FF, depth: 5 } }
            - name: sign
              RectWidget: { size: 1, color: FF0000 }
              children:
                - name: shot
                  at: [0, 0, -10]
                  Camera: { size: 1 }
                  GameObjectScreenShot: { textureWidth: 40, textureHeight: 20 }
            """);
        var shot = Scenes.Require("shot").Require<GameObjectScreenShot>();
        List<Texture> pictures = [];
        // Three requests before the picture is taken give one picture. A later callback replaces
        // the earlier one, but the call without a callback keeps it.
        shot.ScreenShot(_ => Assert.Fail("This callback was replaced."));
        shot.ScreenShot(pictures.Add);
        shot.ScreenShot();
        Stage.Frames(3);

        var picture = Assert.Single(pictures);
        Assert.Equal(new Vector2(40, 20), picture.Size);
        // The sign is red in the middle, and the corner is transparent rather than filled with a
        // background.
        Assert.Equal((new Color(1, 0, 0), 0f), (picture.GetPixel(20, 10), picture.GetPixel(1, 1).A));
    }
}
