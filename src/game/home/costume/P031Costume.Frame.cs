/*
 * Runs the wardrobe panel and slides the room aside to make space for it. A tap on a part button
 * opens, changes or closes the frame, and currentType tells which part the icons stand for. On a
 * change the part waits in tempCurrentType until the frame is out of sight, when P031Event calls
 * ShowNextPart to fill it. BindFrame has to run before the rest, as it finds the frame, the
 * buttons and the distance to slide.
 */
namespace Bixie.Game.Home;

// The wardrobe: closed, open on one part, or on its way out to come back with another.
public sealed partial class P031Costume
{
    private const float SlideSeconds = 0.5f;
    private const float TapPause = 0.5f;
    private const float ChangePause = 1;

    // Bixie steps as far left as the wardrobe needs: the wider the screen, the less.
    private const float FurthestLeft = 2.6f;
    private const float WidthWithRoomForBoth = 18.14f;

    private readonly List<SpriteWidget> mIconObjectList = [];
    private readonly List<SpriteWidget> partButtons = [];
    private string tempCurrentType = "";
    private SceneObject frameLayer = null!;
    private Animator frame = null!;
    private float mBixieMoveOffsetX;

    /// <summary>The part on show; empty while the wardrobe is closed or changing.</summary>
    public string currentType { get; private set; } = "";

    public bool IsFrameMoving => frame.NormalizedTime < 1;

    /// <summary>
    /// With no part on show, -1 matches none of the icons, so no tick appears. A part without a
    /// stored choice counts as wearing number 1.
    /// </summary>
    private int WornNumber => currentType == "" ? -1 : Preferences.GetInt(BixieModel.CostumeKey(currentType), 1);

    /// <summary>The wardrobe is out of sight, and can be filled with the part that was asked for, if any.</summary>
    internal void ShowNextPart()
    {
        ShowPart(tempCurrentType);
        tempCurrentType = "";
    }

    /// <summary>
    /// Builds the sprite name from the button's object name: "hat" with "Clicked" gives
    /// "buttonHatClicked".
    /// </summary>
    private static void SetTypeIconState(SpriteWidget button, string stateName)
    {
        var part = button.Owner.Name;
        button.SpriteName = $"button{char.ToUpperInvariant(part[0])}{part[1..]}{stateName}";
    }

    private void BindFrame(SceneObject panel)
    {
        frameLayer = panel.Descendant("frameLayer");
        frameLayer.SaveCurrentPosition();
        frame = panel.Descendant<Animator>("frameLeft");
        Bind("close", OnClickClose);
        partButtons.AddRange(Parts.Select(part => Bind(part, OnTypeBtnClick)));
        mIconObjectList.AddRange(Enumerable.Range(1, Costumes).Select(number => Bind($"icon{number}", OnIconClick)));
        // Bixie's own x is subtracted so that she ends at the target instead of moving by it. With
        // a view 14 wide and Bixie at x 0.5, half the missing width is 2.07, the offset is -2.57
        // and she ends at -2.07. A view 12 wide would give 3.07, which is cut to 2.6.
        mBixieMoveOffsetX =
            -Math.Min(FurthestLeft, (WidthWithRoomForBoth - Camera.Main.ViewSize.X) / 2) - mBixie.Owner.Position.X;

        SpriteWidget Bind(string name, WidgetEventDelegate.EventParams onClick)
        {
            var button = panel.Descendant<SpriteWidget>(name);
            button.Owner.Add<WidgetEventDelegate>().OnSingleClick += onClick;
            return button;
        }
    }

    private void OnIconClick(WidgetEventDelegate sender) => ChangeClothByIcon(sender.Owner.Name);

    private void OnTypeBtnClick(WidgetEventDelegate sender)
    {
        var part = sender.Owner.Name;
        var isChange = currentType != "" && part != currentType;
        // During a change currentType is empty, so a tap would pass for an opening; the check on
        // the moving frame turns it away.
        if (!QXUtils.CanClick("type", isChange ? ChangePause : TapPause) || IsFrameMoving)
            return;

        if (isChange)
            ChangePart(part);
        else if (part == currentType)
            CloseFrame();
        else
            OpenFrame(part);
        Common.PlaySoundEffect("Common:click_normal");
    }

    private void OnClickClose(WidgetEventDelegate sender)
    {
        if (IsFrameMoving)
            return;
        CloseFrame();
        Common.PlaySoundEffect("Common:button");
    }

    private void OpenFrame(string part)
    {
        MoveFrame("open", isOpen: true);
        bixieMoveAction(isMoveOut: true);
        ShowPart(part);
    }

    /// <summary>
    /// Clearing currentType makes ChangeClothByIcon ignore the icons while the frame is away. The
    /// new part's button is marked at once, but its icons wait for ShowNextPart.
    /// </summary>
    private void ChangePart(string part)
    {
        MoveFrame("reopen", isOpen: true);
        (currentType, tempCurrentType) = ("", part);
        MarkButton(part);
    }

    private void CloseFrame()
    {
        MoveFrame("close", isOpen: false);
        bixieMoveAction(isMoveOut: false);
        currentType = "";
        MarkButton("");
    }

    private void MoveFrame(string trigger, bool isOpen)
    {
        frame.SetTrigger(trigger);
        frame.SetBool("isOpen", isOpen);
    }

    /// <summary>
    /// currentType is set first because SetCorrect reads the worn number through it. An empty part
    /// leaves the icon sprites as they are and clears the ticks.
    /// </summary>
    private void ShowPart(string part)
    {
        currentType = part;
        ChangeIconSprite(part);
        SetCorrect();
        Common.PlaySoundEffect("Common:menuin_02");
    }

    private void ChangeIconSprite(string type)
    {
        if (type == "")
            return;
        MarkButton(type);
        foreach (var (index, icon) in mIconObjectList.Index())
            icon.Sprite = icons[$"{type}{index + 1}"];
    }

    private void MarkButton(string part) =>
        partButtons.ForEach(button => SetTypeIconState(button, button.Owner.Name == part ? "Clicked" : "Normal"));

    private void SetCorrect()
    {
        foreach (var (index, icon) in mIconObjectList.Index())
            icon.Owner.Child("correct").Active = index + 1 == WornNumber;
    }

    /// <summary>
    /// The target is counted from the saved position, not the present one, so a slide cut short by
    /// another leaves no drift.
    /// </summary>
    private void bixieMoveAction(bool isMoveOut)
    {
        mBgLayer.KillTweens();
        mBgLayer.MoveTo(RoomPosition(isMoveOut), SlideSeconds).Linear();
    }

    private void PlaceRoom(bool isAside)
    {
        // A slide still running would move the room away again after it has been placed.
        mBgLayer.KillTweens();
        mBgLayer.Position = RoomPosition(isAside);
    }

    private Vector3 RoomPosition(bool isAside) => mBgLayer.GetSavedPositon() + Vector3.UnitX * (isAside ? mBixieMoveOffsetX : 0);
}
