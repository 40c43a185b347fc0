/*
 * Drives the home's decoration menu by tapping named scene objects and reading back sprites,
 * labels and counters. Tests go in through OpenMenu, which sets the hearts before arriving home,
 * because the mark on the build button is checked on arrival. From there they cover what a look
 * costs, which houses the level allows, and how boards close.
 */
using Bixie.Game.Home;
using static Bixie.Game.Core.PageNumber;
using static Bixie.Game.Tests.AtHome;

namespace Bixie.Game.Tests;

public class DecorationTests
{
    private static GameManager Game => GameManager.Instance;

    private static string Tip => Scenes.Require("TipText").Require<Label>().Text;

    [IsolatedFact]
    public void ALookIsPaidForOnceAndOnlyWithEnoughHearts()
    {
        OpenMenu(hearts: 25);
        Tap("btn_desk");
        Assert.Equal(Color.White, Price("icon3").Color);
        Tap("icon7");
        // Look 7 costs 25 - 2 = 23 hearts. The level-up count stays at 3, so spending leaves
        // progress to the next level alone.
        Assert.Equal(("desk07", 2, 3), (SpriteOf("desk"), Game.GetHeartNum(), Game.GetLevelUpNum()));
        Assert.Equal(("2", "2", false), (Scenes.Require("purse/plate/num").Require<Label>().Text,
            Scenes.Require("LevelUILayer").Descendant<Label>("num").Text, IsShown("icon7/price")));
        Assert.NotEqual(Color.White, Price("icon3").Color);

        // With 2 hearts left, look 2 is refused and the desk keeps look 7. Look 1 needs no
        // payment, and returning to look 7 still leaves 2 hearts because it is already owned.
        Tap("icon2");
        Assert.Equal(("desk07", "Need more hearts!"), (SpriteOf("desk"), Tip));
        Tap("icon1");
        Assert.Equal("desk01", SpriteOf("desk"));
        Tap("icon7");
        Assert.Equal(("desk07", 2), (SpriteOf("desk"), Game.GetHeartNum()));

        Tap("DecoUILayer/Back");
        Assert.Equal((true, false), (IsShown("build_button"), IsShown("build_button/point")));
    }

    [IsolatedFact]
    public void HousesComeWithTheLevelAndBringTheirOwnDoorAndCreatures()
    {
        OpenMenu(hearts: 99);
        Game.SetHouseLevel(3);
        Tap("btn_house");
        Assert.Equal((false, true), (IsShown("icon3/stars"), IsShown("icon4/stars")));
        // At house level 3, look 3 is open and look 4 is not. The refusal speaks of the level
        // although 99 hearts are there, and neither tap costs any.
        Tap("icon3");
        Tap("icon4");
        Assert.Equal(("mainBg03", "Need to upgrade level to unlock!", 99), (SpriteOf("bg"), Tip, Game.GetHeartNum()));
        Assert.Equal("trainDoor03", Scenes.Require("trainDoor").Require<Skeleton>().Skin);
        Assert.Equal((true, false), (IsShown("dolphin"), IsShown("cat")));
    }

    [IsolatedFact]
    public void OneBoardIsOpenAtATimeAndNoneIsLeftBehind()
    {
        OpenMenu(hearts: 0);
        foreach (var type in Deco.All)
        {
            Tap($"btn_{type}");
            Assert.Equal($"btn_{type}", Scenes.FindAll<P101DecoBoard>().Single().DecoButton.Name);
        }

        // No Stage.Run separates this tap from the one on btn_phone, so the second comes just as
        // the menu is told to close.
        Stage.Tap("DecoUILayer/Back");
        Tap("btn_phone");
        Tap("build_button");
        Assert.Empty(Scenes.FindAll<P101DecoBoard>());
        Assert.All(Deco.All, type => Assert.Equal(Vector3.One, Scenes.Require($"btn_{type}").LocalScale));

        Tap("btn_house");
        Stage.Tap(new Vector2(40, 400));
        Stage.Run(0.5f);
        Assert.Empty(Scenes.FindAll<P101DecoBoard>());
    }

    private static Label Price(string icon) => Scenes.Require($"{icon}/price/num").Require<Label>();

    /// <summary>
    /// Suits 0 hearts or enough to buy something: 1 or 2 would fail the assert, since the mark
    /// needs an affordable look.
    /// </summary>
    private static void OpenMenu(int hearts)
    {
        Begin();
        Game.SetHeartNum(hearts);
        Game.SetLevelUpNum(3);
        ArriveFrom(P031);
        Assert.Equal(hearts > 0, IsShown("build_button/point"));
        Tap("build_button");
    }
}
