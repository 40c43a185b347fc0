/*
 * Runs the menu in which the player picks a decoration to change. A tap on a decoration's button
 * closes the open board, if there is one, and loads the board for that button; mCurrentDecoBoard
 * holds the one that is open. The back button plays the menu's out animation, and OnDecoOutFinish
 * then hides the menu, brings the home's controls back and calls closeCallback. The sign and
 * newspaper buttons lead to other rooms through Home.
 */
namespace Bixie.Game.Home;

/// <summary>The decoration menu: a button on everything that can be changed, each of which opens a board of looks.</summary>
public sealed class P101DecoUI : Component
{
    private const string SlideSound = "P101:p101_changeWood";
    private const float ThrottleSeconds = 0.5f;

    private P101DecoBoard? mCurrentDecoBoard;
    private Action? closeCallback;

    /// <summary>
    /// Looked up on first use and then kept.
    /// </summary>
    public P101Main Home => field ??= Scenes.Require(nameof(PBase)).Require<P101Main>();

    private SceneObject Back => Owner.Child("Back");

    public void SetCloseCallback(Action? callback) => closeCallback = callback;

    public void SetHeartNum() => Owner.Descendant<Label>("num").Text = $"{GameManager.Instance.GetHeartNum()}";

    protected override void OnCreate()
    {
        foreach (var type in Deco.All)
        {
            // Declared inside the loop, so each tap handler captures its own button.
            var button = Owner.Descendant($"btn_{type}");
            WidgetEventDelegate.OnTap(button, () => OnDecoBtnClick(button));
        }
        WidgetEventDelegate.OnTap(Owner.Descendant("btn_sign"), () => Leave("sign", Home.GoToSignMaking));
        WidgetEventDelegate.OnTap(Owner.Descendant("btn_newspaper"), () => Leave("newspaper", Home.GoToNewspaper));
        WidgetEventDelegate.OnTap(Owner.Descendant("mask"), CloseBoard);
        WidgetEventDelegate.OnTap(Back, OnBackClick);
    }

    protected override void OnEnable()
    {
        SetHeartNum();
        Common.PlaySoundEffect(SlideSound);
    }

    private static void Leave(string throttleKey, Action go)
    {
        if (!QXUtils.CanClick(throttleKey, ThrottleSeconds))
            return;
        Common.PlaySoundEffect("Common:click_normal");
        go();
    }

    private void OnDecoBtnClick(SceneObject button)
    {
        // The button of the open board changes nothing. With no board open the left side is null
        // and the tap goes on.
        if (mCurrentDecoBoard?.DecoButton == button)
            return;
        CloseBoard();
        mCurrentDecoBoard = P101DecoBoard.LoadDecoBoard(button, Owner);
    }

    private void CloseBoard()
    {
        mCurrentDecoBoard?.Close();
        // Forgetting the board makes a second call do nothing, and lets the same button open a new
        // board later.
        mCurrentDecoBoard = null;
    }

    private void OnBackClick()
    {
        CloseBoard();
        Owner.Require<Animator>().Play("DecoUILayerOut");
        // Keeps a second tap from restarting the way out; OnDecoOutFinish enables it again for the
        // next opening.
        Back.Require<Collider2D>().Enabled = false;
        Common.PlaySoundEffect(SlideSound);
        Common.PlaySoundEffect("Common:button");
    }

    [Callable]
    private void OnDecoOutFinish()
    {
        Back.Require<Collider2D>().Enabled = true;
        Owner.Active = false;
        Home.SetUiVisible(true, true);
        closeCallback?.Invoke();
    }
}
