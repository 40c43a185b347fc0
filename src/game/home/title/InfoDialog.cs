/*
 * Builds the information popup afresh on each ShowDialog, under the UI root, and answers its
 * buttons. One handler serves them, telling them apart by the name of the button being clicked.
 * Closing plays the way-out animation and has the popup destroy itself, so no state carries over
 * to the next showing.
 */
namespace Bixie.Game.Home;

/// <summary>Where parents can follow, write to and rate the game's makers.</summary>
public sealed class InfoDialog : PopupBoxBase
{
    private const string FeedbackSubject = "关于勇敢小卫士莓莓!(安卓)的反馈 V";

    private Animator mAnimator = null!;

    public static void ShowDialog()
    {
        Common.InstantiateDump("UI/InfoDialog/Prefabs/InfoDialog", Scenes.Require("UI Root"))
            .Require<InfoDialog>().Show(null, PopupMode.PopupByAnimation);
        Common.PlaySoundEffect("Common:popup");
    }

    protected override void SuperAwake()
    {
        base.SuperAwake();
        BixieUtils.SetSpriteNameByLang(Owner.Descendant("title"));
        mAnimator = Owner.Require<Animator>();
        Owner.Descendant("icon").GetOrAdd<WidgetEventDelegate>().OnSingleClick += OnBixieClick;
        // Both names belong to one pattern, and the chained assignment switches both buttons off
        // together.
        if (QXUtils.GetChannelName() is "KPW506" or "VIVO")
            Owner.Descendant("ButtonFacebook").Active = Owner.Descendant("ButtonRate").Active = false;
    }

    protected override void OnBeginShow()
    {
        base.OnBeginShow();
        mAnimator.Enabled = true;
    }

    private static void OnBixieClick(WidgetEventDelegate sender) => Common.PlaySoundEffect("Common:click_normal");

    [Callable]
    private void OnButtonClick()
    {
        // With no current button the name is null, no case matches and nothing happens.
        switch (Button.Current?.Owner.Name)
        {
            case "ButtonClose":
                Hide();
                break;
            case "ButtonFacebook":
                QXUtils.OpenURL(Common.Product.SocialPageUrl);
                break;
            case "ButtonEmail":
                // Address and subject travel in one string, split by a bar; the version name goes
                // straight after the subject's closing "V".
                QXUtils.SendEMail($"{Common.Product.FeedbackMail}|{FeedbackSubject}{QXUtils.GetThisAppVerName()}");
                break;
            case "ButtonRate":
                QXUtils.PromptForRating(
                    Common.RATE_TITLE, Common.RATE_MESSAGE, Common.RATE_URL, Common.RATE_NEW_VERSION_RATE_AGAIN);
                break;
        }
    }

    /// <summary>
    /// Overloads the inherited Hide, which it calls with autoDestroy once the animation has been
    /// started.
    /// </summary>
    private void Hide()
    {
        mAnimator.Play("InfoDialog@Out");
        Hide(null, autoDestroy: true);
        Common.PlaySoundEffect("Common:close");
    }
}
