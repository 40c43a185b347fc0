/*
 * Acts on the clicks of a TMPopupMenu and dims the scene behind it while it is open. OnStart finds
 * the menu on the same object, subscribes to its open and close events and builds the mask. Clicks
 * come as a message instead: OnPopupMenuClick picks the action by the menu's ClickedName. The two
 * events fade the mask and are then passed on, and a touch on the mask closes the menu.
 */
namespace Bixie.Game.Toolkit;

/// <summary>What the home's corner menu does: its buttons' actions, its sounds, and the dimming behind it.</summary>
public sealed class PopupMenu : Component
{
    private const string ButtonSound = "Common:button";
    private const float MaskAlpha = 0.3f;
    private const float MaskFadeSeconds = 0.3f;
    private const float MaskSize = 6000;
    /// <summary>
    /// Row buttons lie at ButtonDepth - 1 - index, so the mask stays below rows of fewer than 50
    /// buttons: with a ButtonDepth of 500 it lies at 450.
    /// </summary>
    private const int MaskDepthBelowButtons = 50;

    private TMPopupMenu menu = null!;
    private Widget mask = null!;

    public delegate void EventParamNull();

    public event EventParamNull? OnClickGoHome;

    public event EventParamNull? OnClickTakePhoto;

    public event EventParamNull? OnMenuOpen;

    public event EventParamNull? OnMenuClose;

    [Callable]
    public void OnPopupMenuClick(TMPopupMenu popupMenu)
    {
        switch (popupMenu.ClickedName)
        {
            case "but_take_photo":
                OnClickTakePhoto?.Invoke();
                // With true, closing would set ClickedName to the main button and send a second
                // message while this one is being handled.
                popupMenu.CloseMenu(clickCallback: false);
                break;
            case "but_info":
                Home.InfoDialog.ShowDialog();
                popupMenu.CloseMenu(clickCallback: false);
                break;
            case "but_home":
                Common.PlaySoundEffect(ButtonSound);
                OnClickGoHome?.Invoke();
                break;
            case "but_menu_open" or "but_mic_o":
                Common.PlaySoundEffect(ButtonSound);
                break;
            case TMPopupMenu.MoreGamesButton:
                Common.PlaySoundEffect(ButtonSound);
                QXUtils.ShowMoreGameDialog(Common.THIS_APP_ID, Common.Product.MoreGamesUrl);
                break;
            case "but_gamecenter":
                Common.PlaySoundEffect(ButtonSound);
                QXUtils.GameCenterShowLeaderBoard();
                break;
        }
    }

    protected override void OnStart()
    {
        menu = Owner.Require<TMPopupMenu>();
        menu.OnOpenMenu += OnOpenPopupMenu;
        menu.OnCloseMenu += OnClosePopupMenu;
        CreateMask();
        if (!QXUtils.IsMoreGameEnabled())
            menu.RemoveButton(TMPopupMenu.MoreGamesButton);
    }

    private void CreateMask()
    {
        var depth = menu.ButtonDepth - MaskDepthBelowButtons;
        mask = new SceneObject("Mask", Owner) { Active = false }
            .Add(new RectWidget { Color = Color.Clear, Size = new(MaskSize), Depth = depth });
        mask.AddCollider();
        mask.Owner.Add<WidgetEventDelegate>().OnTouchBegin += OnTouchMaskSprite;
    }

    private void OnOpenPopupMenu()
    {
        mask.Owner.Active = true;
        Common.PlaySoundEffect("Common:popup");
        FadeMask(MaskAlpha);
        OnMenuOpen?.Invoke();
    }

    private void OnClosePopupMenu()
    {
        Common.PlaySoundEffect("Common:close");
        // The mask is switched off only after the fade, or it would vanish at once.
        FadeMask(0).OnComplete(() => mask.Owner.Active = false);
        OnMenuClose?.Invoke();
    }

    private void OnTouchMaskSprite(WidgetEventDelegate sender)
    {
        menu.CloseMenu(clickCallback: true);
        sender.RemoveEventFocus();
    }

    private Motion FadeMask(float alpha)
    {
        // Reopening during the closing fade must stop that fade, or its completion would switch
        // the mask off under an open menu.
        Tween.Kill(mask);
        return mask.FadeTo(alpha, MaskFadeSeconds).Linear();
    }
}
