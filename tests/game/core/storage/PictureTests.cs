/*
 * Checks how pictures are saved, renamed, loaded and lost on disk, first through BixieUtils and
 * then through the photo slots of the GameManager.
 */
namespace Bixie.Game.Tests;

public class PictureTests
{
    [IsolatedFact]
    public void APictureComesBackAndADamagedOneCountsAsMissing()
    {
        Stage.ExpectWarning(", and was set aside as");
        Assert.False(BixieUtils.SaveTextureToPersistent(null, "sign"));
        Assert.False(BixieUtils.RenameTexturePersistent("sign", "paper"));
        Assert.True(BixieUtils.SaveTextureToPersistent(new(30, 20), "sign"));
        Assert.True(BixieUtils.RenameTexturePersistent("sign", "paper"));
        Assert.False(BixieUtils.RemoveTextureToPersistent("sign"));
        Assert.Equal(new(30, 20), BixieUtils.GetSprite("paper")!.Size);

        // Single also shows that the renaming left no second file behind.
        var file = Assert.Single(Directory.GetFiles(Folders.Data));
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..50]);
        Assert.Null(BixieUtils.GetTextureFrom("paper"));
    }

    [IsolatedFact]
    public void TheSixthKeptPhotoReplacesTheFirstAndAFailedSaveTakesNoSlot()
    {
        var game = GameManager.Instance;
        // No photo has been taken yet, so this save fails and must use up no slot.
        game.SaveTextureToPaper();
        for (var width = 1; width <= 6; width++)
        {
            game.lastSnapShotNoWatermark = new(width, 1);
            game.SaveTextureToPaper();
        }

        // The widths tell the photos apart. The sixth goes into the first of five slots; had the
        // failed save taken one, the widths would read 5, 6, 2, 3, 4.
        Assert.Equal([6, 2, 3, 4, 5], game.LoadPaperTexture().Select(photo => photo.Width));
    }
}
