/*
 * Drives the corner menu by tapping its buttons and checks where the rows come to rest, which
 * widgets are running and which callbacks were heard. OpenedMenu spawns the menu and waits for the
 * opening slide to finish, so the tests start from a settled state. Showing then lists the running
 * widgets by owner name, which tells an open menu from a closed one.
 */
using static Bixie.Game.Tests.Toolkit.ToolkitStage;

namespace Bixie.Game.Tests.Toolkit;

public class CornerMenuTests
{
    private const int IsMoreGamesEnabled = 79;

    [IsolatedFact]
    public void TheRowsSlideOutOfTheCornerAndATouchBesideThemClosesThem()
    {
        Open("{ name: behind, from: UI/GeneralUI/Prefabs/CandyButton }");
        Root.Child<Button>("behind").Clicked += () => Assert.Fail("The touch went through the mask.");
        var menu = OpenedMenu();
        var main = menu.Owner.Child("but_menu_open").LocalPosition.XY;
        // Slots are 118 apart along the row and 130 down the column; the photo button has the
        // second slot of the row.
        AssertNear(main + new Vector2(2 * 118, 0), menu.Owner.Child("but_take_photo").LocalPosition);
        AssertNear(main + new Vector2(0, -130), menu.Owner.Child("but_info").LocalPosition);

        Stage.Tap("behind");
        Stage.Run(0.4f);

        Assert.False(menu.IsOpened);
        // Two running widgets bear the main button's name, hence the repeated entry. The mask and
        // the rows must be gone.
        Assert.Equal(["but_menu_open", "but_menu_open"], Showing(menu));
    }

    [IsolatedFact]
    public void EachButtonDoesItsJob()
    {
        Open();
        var menu = OpenedMenu();
        List<string> heard = [];
        menu.Owner.Require<PopupMenu>().OnClickGoHome += () => heard.Add("home");
        menu.Owner.Require<PopupMenu>().OnClickTakePhoto += () => heard.Add("photo");

        Stage.Tap("but_mic_o");
        Assert.True(QXSound2D.Mute);
        Assert.Contains("but_mic_c", Showing(menu));
        // Muting is changed from outside the menu here, and the icon has to follow without a tap.
        QXSound2D.Mute = false;
        Assert.DoesNotContain("but_mic_c", Showing(menu));

        // Home comes before the photo button because it leaves the menu open, while taking a photo
        // closes it.
        Stage.Tap("but_home");
        Assert.True(menu.IsOpened);
        Stage.Tap("but_take_photo");
        Assert.False(menu.IsOpened);
        Assert.Equal(["home", "photo"], heard);
    }

    [IsolatedFact]
    public void ReopenedWhileClosingItStaysOpenAndOffersNoMoreGamesWhenThereAreNone()
    {
        Open().Answers[IsMoreGamesEnabled] = "0";
        var menu = OpenedMenu();
        Stage.Tap("but_menu_open");
        // The second tap lands while the rows are still closing. The full second that follows
        // would let a leftover closing animation hide them or leave the main button at a wrong
        // scale.
        Stage.Tap("but_menu_open");
        Stage.Run(1);

        Assert.Superset(new HashSet<string> { "Mask", "but_home", "but_info" }, Showing(menu).ToHashSet());
        Assert.Null(menu.Owner.FindChild("but_mgame"));
        AssertNear(Vector2.One, menu.Owner.Child("but_menu_open").LocalScale);
    }

    [IsolatedFact]
    public void OutSideButtonsMakeRoomForTheRow()
    {
        Open("""
            { name: menu, Anchor: TopRight, TMPopupMenu: { ButtonAtlas: UI/GeneralUI/Atlas/Menu, ButtonMain: but_menu_open,
              ButtonHorizontal: [but_home, but_info], ButtonHorizontalOutSide: [but_gamecenter] } }
            """);
        var (menu, outSide) = (TMPopupMenu.Current!, Root.Descendant("but_gamecenter"));
        AssertNear(new(-55 - 118, -61), outSide.LocalPosition);

        menu.OpenMenu(clickCallback: false);
        Stage.Run(0.3f);
        // Two row buttons push the outside one two steps further left, from -173 to -409.
        AssertNear(new(-55 - 3 * 118, -61), outSide.LocalPosition);

        menu.RemoveButton("but_info");
        Stage.Run(0.3f);
        // Removing one of the two row buttons brings the outside one all the way back to its
        // closed place at -173, not to -291.
        AssertNear(new(-55 - 118, -61), outSide.LocalPosition);
    }

    private static TMPopupMenu OpenedMenu()
    {
        var menu = Spawn("PopupMenu").Require<TMPopupMenu>();
        Stage.Frames(1);
        Stage.Tap("but_menu_open");
        Stage.Run(0.4f);
        return menu;
    }

    private static List<string> Showing(TMPopupMenu menu) =>
        [.. menu.Owner.GetAllInChildren<Widget>().Where(widget => widget.IsRunning).Select(widget => widget.Owner.Name)];
}
