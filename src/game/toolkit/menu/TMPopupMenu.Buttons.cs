/*
 * Builds the menu's scene objects when OnCreate calls InitPopupMenu. The main button comes first,
 * because MeasureRows needs its size to set the origin and step that place the rows. AddRow stacks
 * each row on the origin, the sliding rows hidden and the outside ones shown, and
 * PlaceOutSideButtons then spreads the outside ones. A button with two states holds both pictures
 * as children, and TwoPictures switches between them.
 */
namespace Bixie.Game.Toolkit;

// Making the buttons from the sprites of the atlas.
public sealed partial class TMPopupMenu
{
    /// <summary>The one button with words on it, and so with a picture for each language.</summary>
    public const string MoreGamesButton = "but_mgame";

    private const string HorizontalOutSide = nameof(HorizontalOutSide);
    private const string VerticalOutSide = nameof(VerticalOutSide);
    private const float PressedScale = 1.05f;

    private TwoPictures? mainPictures;
    private TwoPictures? musicPictures;

    private void InitPopupMenu()
    {
        if (ButtonAtlas is null || ButtonMain is "")
            return;

        var main = AddButton(ButtonMain, ButtonDepth, Owner);
        MeasureRows(main.Size);
        main.Owner.Parent!.LocalPosition = origin;
        mainPictures = AddSecondPicture(main, ButtonMainOpened);

        AddRow(ButtonHorizontal, Owner, shown: false);
        AddRow(ButtonVertical, Owner, shown: false);
        AddRow(ButtonVerticalOutSide, new(VerticalOutSide, Owner), shown: true);
        AddRow(ButtonHorizontalOutSide, new(HorizontalOutSide, Owner), shown: true);
        PlaceOutSideButtons(immediately: true);
        // The mute picture starts hidden, so this is needed when the sound is already muted.
        RefreshMusicButton();
    }

    private void AddRow(List<string> names, SceneObject parent, bool shown)
    {
        foreach (var (index, name) in names.Index())
        {
            // Each button lies one below the last, starting under the main button: 500 there gives
            // 499, then 498.
            var picture = AddButton(name, ButtonDepth - 1 - index, parent);
            var button = picture.Owner.Parent!;
            (button.LocalPosition, button.Active) = (origin, shown);
            if (name == ButtonMusic)
                musicPictures = AddSecondPicture(picture, ButtonMusicMute);
        }
    }

    /// <returns>The button's picture, which is its child.</returns>
    private SpriteWidget AddButton(string name, int depth, SceneObject parent)
    {
        var button = new SceneObject(name, parent);
        // Only the sprite depends on the language; the objects keep the configured name, by which
        // clicks, RemoveButton and Row identify the button.
        var spriteName = name == MoreGamesButton ? BixieUtils.GetSpriteNameByLang(name) : name;
        var picture = QXWidgetTools.AddSprite(button, ButtonAtlas!, spriteName, depth);
        picture.Owner.Name = name;

        button.Add(new Widget { Depth = depth, Size = picture.Size });
        button.Add(new PressScale { Pressed = new(PressedScale) });
        button.Add<Button>().Clicked += () => OnButtonClick(button);
        return picture;
    }

    private TwoPictures? AddSecondPicture(SpriteWidget first, string spriteName)
    {
        // An empty name means a single picture, and the null makes later calls of Show do nothing.
        if (spriteName is "")
            return null;
        var second = QXWidgetTools.AddSprite(first.Owner.Parent!, ButtonAtlas!, spriteName, first.Depth).Owner;
        second.Active = false;
        return new(first.Owner, second);
    }

    private sealed record TwoPictures(SceneObject First, SceneObject Second)
    {
        public void Show(bool second) => (First.Active, Second.Active) = (!second, second);
    }
}
