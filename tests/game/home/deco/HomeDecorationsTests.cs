/*
 * Tests HomeDecorations directly, on a home page that has already been arrived at, for the mark on
 * the build button and the callback on closing the menu.
 */
using Bixie.Game.Home;
using static Bixie.Game.Core.PageNumber;
using static Bixie.Game.Tests.AtHome;

namespace Bixie.Game.Tests;

public class HomeDecorationsTests
{
    private static GameManager Game => GameManager.Instance;

    private static bool IsMarked => IsShown("build_button/point");

    [IsolatedFact]
    public void TheBuildButtonIsMarkedWhileALookCanBeBoughtAndTheMenuSaysWhenItHasClosed()
    {
        Begin();
        ArriveFrom(P031);
        var decorations = new HomeDecorations(Scenes.Require("UI Root"));

        // The cheapest looks after the first cost three hearts.
        foreach (var (hearts, marked) in new[] { (2, false), (3, true), (0, false) })
        {
            Game.SetHeartNum(hearts);
            decorations.MarkBuildButton();
            Assert.True(marked == IsMarked, $"{hearts} hearts");
        }

        Game.SetHeartNum(999);
        // Buying all the looks leaves 999 hearts with nothing to spend them on, so the mark must
        // depend on what is still unsold as well as on the hearts.
        foreach (var type in Deco.ForSale)
        {
            for (var look = 1; look <= Deco.MostLooks; look++)
                P101DecoBoard.UnlockDeco(type, look);
        }
        decorations.MarkBuildButton();
        Assert.False(IsMarked);

        var closed = 0;
        decorations.OpenMenu(onClose: () => closed++);
        Assert.True(decorations.IsMenuOpen);
        // A second with the menu open must not fire the callback; closing by Back then fires it
        // exactly once.
        Stage.Run(1);
        Assert.Equal(0, closed);
        Tap("DecoUILayer/Back");
        Assert.Equal((1, false), (closed, decorations.IsMenuOpen));
    }
}
