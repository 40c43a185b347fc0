/*
 * Runs the next button, which BuildChrome creates hidden on pages that have one. ShowNextBtn and
 * HideNextBtn each act only from the opposite state, so repeated calls, or calls on a page without
 * the button, do nothing.
 */
namespace Bixie.Game.Core;

public abstract partial class PBase
{
    private const float NextDropHeight = 200;
    private const float NextDropSeconds = 0.3f;

    /// <summary>Hidden until <see cref="ShowNextBtn"/>. The title and the home have none.</summary>
    public SceneObject? mNextBtn { get; private set; }

    [Callable]
    public virtual void OnClickNextButton()
    {
        HideNextBtn();
        Common.PlaySoundEffect(ButtonSound);
    }

    /// <summary>Drops the button in from above. It takes no touch until it has landed.</summary>
    public virtual void ShowNextBtn()
    {
        if (mNextBtn is not { Active: false } button)
            return;

        var touchArea = button.Child<Collider2D>("Next");
        touchArea.Enabled = false;
        button.Active = true;
        // Adds to wherever the button was left: hidden with 50 still to fall, it next starts 250
        // up, yet it lands on the saved position.
        button.LocalPosition += Vector3.UnitY * NextDropHeight;
        button.MoveLocalTo(button.GetSavedLocalPositon(), NextDropSeconds).Eased(Ease.OutBack)
            .OnComplete(() => touchArea.Enabled = true);
    }

    public virtual void HideNextBtn()
    {
        if (mNextBtn is not { Active: true } button)
            return;

        // Without this, a drop still under way could finish later and switch the touch area back
        // on.
        button.KillTweens();
        button.Active = false;
        button.Child<Collider2D>("Next").Enabled = false;
    }

    private void CreateNextButton()
    {
        mNextBtn = Replace(mNextBtn, Prefabs + "NextBtn", UiRoot.Child("Screen_TopRight"), "NextBtn");
        mNextBtn.Child<Button>("Next").Clicked += OnClickNextButton;
        mNextBtn.SaveCurrentLocalPosition();
        mNextBtn.Active = false;
    }
}
