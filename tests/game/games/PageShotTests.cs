/*
 * Asks whichever of the two page types is loaded for its screen shot, and checks that two distant
 * pixels differ and that the shot's own camera is not left as the main one.
 */
using Bixie.Game.Clean;
using Bixie.Game.Ghost;

namespace Bixie.Game.Tests;

public sealed class PageShotTests
{
    [IsolatedTheory]
    [InlineData("P003Ghost1")]
    [InlineData("P005Clean1")]
    public void A_page_takes_a_picture_of_its_art(string scene)
    {
        Stage.Load(scene);
        Stage.Run(1);
        Texture? picture = null;

        (PBase.Current as GhostPage)?.ScreenShot(shot => picture = shot);
        (PBase.Current as CleanPage)?.ScreenShot(shot => picture = shot);
        Stage.Frames(2);

        Assert.NotEqual(picture!.GetPixel(20, 20), picture.GetPixel(340, 190));
        Assert.NotEqual("screenShot", Camera.Main.Owner.Name);
    }
}
