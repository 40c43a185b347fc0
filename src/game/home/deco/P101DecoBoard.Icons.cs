/*
 * Fills the board with one icon per look of its decoration and answers taps on them. InitBoard
 * binds the icons once; RefreshBoard redraws frames, prices and stars from the stored choice and
 * unlocks. OnBoardClick sends a tap to Choose, to Buy or to a tip, and Buy ends in Choose.
 */
namespace Bixie.Game.Home;

// The board's icons: what they show, and choosing and buying.
public sealed partial class P101DecoBoard
{
    private static readonly Color TooDear = new(0.7f, 0.7f, 0.7f);

    private readonly List<(int Look, SceneObject Icon)> icons = [];

    private static int Hearts => GameManager.Instance.GetHeartNum();

    private void InitBoard()
    {
        var table = Owner.Descendant("Table");
        // Stops at the first number without an icon, so icons have to be numbered from 1 without a
        // gap.
        for (var next = 1; next <= Deco.MostLooks && table.FindChild($"icon{next}") is { } icon; next++)
        {
            // The loop variable is shared by all the handlers; without this copy each tap would
            // report the number at which the loop ended.
            var look = next;
            icons.Add((look, icon));
            WidgetEventDelegate.OnTap(icon, () => OnBoardClick(look));
            var image = icon.Child<SpriteWidget>("image");
            image.SpriteName = $"{mDecoTypeName}Icon{look:00}";
            image.MakePixelPerfect();
        }
        RefreshBoard();
    }

    private void RefreshBoard()
    {
        var chosen = GetCurrentChooseDeco(mDecoTypeName);
        foreach (var (look, icon) in icons)
        {
            icon.Require<SpriteWidget>().SpriteName = look == chosen ? "decoIconboard2" : "decoIconboard1";
            var isHouse = mDecoTypeName == Deco.House;
            var tag = icon.Child(isHouse ? "stars" : "price");
            tag.Active = !IsUnlockDeco(mDecoTypeName, look);
            if (!isHouse)
                ShowPrice(tag.Child<Label>("num"), Deco.PriceOf(mDecoTypeName, look));
        }
    }

    /// <summary>
    /// A price equal to the hearts stays white, in step with Deco.CanBuy, which allows it.
    /// </summary>
    private static void ShowPrice(Label label, int price) =>
        (label.Text, label.Color) = ($"{price}", Hearts < price ? TooDear : Color.White);

    private void OnBoardClick(int look)
    {
        if (look == GetCurrentChooseDeco(mDecoTypeName))
            return;

        if (IsUnlockDeco(mDecoTypeName, look))
        {
            Choose(look);
        }
        else if (mDecoTypeName == Deco.House)
        {
            ShowTip("tips:needlevel");
        }
        else if (Deco.CanBuy(mDecoTypeName, look))
        {
            Buy(look);
        }
        else
        {
            ShowTip("tips:needheart");
            Common.PlaySoundEffect("Bixie:needheart");
        }
    }

    private static void ShowTip(string key) => ShowTips.Popup(StringsTemplate.Tem(key)?.text ?? "");

    /// <summary>
    /// Expects Deco.CanBuy to have passed, as nothing here checks the hearts again: 30 hearts and a
    /// price of 20 leave 10.
    /// </summary>
    private void Buy(int look)
    {
        GameManager.Instance.SetHeartNum(Hearts - Deco.PriceOf(mDecoTypeName, look));
        UnlockDeco(mDecoTypeName, look);
        mDecoUI.SetHeartNum();
        Choose(look);
        mDecoUI.Home.RefreshUI();
    }

    private void Choose(int look)
    {
        // Stored before the room is dressed, because HomeDecorations reads the choice back when
        // the art is ready and drops a look that no longer matches.
        SetCurrentChooseDeco(mDecoTypeName, look);
        HomeDecorations.RestartChangeSound();
        P101Main.SetDeco(mDecoTypeName, look, true);
        RefreshBoard();
    }
}
