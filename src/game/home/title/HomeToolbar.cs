/*
 * Runs the title's row of buttons. OnStart wires one static click handler to the four buttons, and
 * that handler picks its action from the clicked object's name. The music button's sprite follows
 * the shared mute state through QXSound2D's callback, held from OnStart until OnDestroy. MoveOut
 * and MoveIn work as a pair on three of the buttons; the privacy button stays where it is.
 */
namespace Bixie.Game.Home;

/// <summary>The title's buttons for grown-ups: the parents' page, information, sound and privacy.</summary>
public sealed class HomeToolbar : Component
{
    private const float SlideDistance = 0.3f;
    private const float SlideSeconds = 0.5f;
    private const float ThrottleSeconds = 0.5f;
    private const int MoreGamesPlace = -1;
    private const int MoreGamesSize = 74;

    public SceneObject mForParentBtn = null!;
    public SceneObject mInfoBtn = null!;
    public SceneObject mMusicBtn = null!;
    public SceneObject mPrivacyBtn = null!;

    /// <summary>Each sliding button with its way off the screen, in world units.</summary>
    private (SceneObject Button, Vector3 WayOut)[] Sliders =>
    [
        (mForParentBtn, Vector3.UnitY * SlideDistance),
        (mInfoBtn, Vector3.UnitY * -SlideDistance),
        (mMusicBtn, Vector3.UnitY * -SlideDistance),
    ];

    public static void ShowMoreGameButton() => QXUtils.ShowMoreGameButton(
        MoreGamesPlace, MoreGamesPlace, MoreGamesSize, MoreGamesSize, Common.THIS_APP_ID, Common.Product.MoreGamesUrl);

    /// <summary>
    /// The shift is relative and instant, so a second call before MoveIn would leave the buttons
    /// twice as far out, at 0.6 instead of 0.3.
    /// </summary>
    public void MoveOut()
    {
        foreach (var (button, wayOut) in Sliders)
            button.Position += wayOut;
    }

    /// <summary>
    /// Undoes exactly one MoveOut, since it moves by the opposite offset rather than to a stored
    /// place.
    /// </summary>
    public void MoveIn()
    {
        foreach (var (button, wayOut) in Sliders)
            button.MoveBy(-wayOut, SlideSeconds).Eased(Ease.OutBack);
    }

    protected override void OnStart()
    {
        NqWidgetTools.SetUIAnchorInSafeArea(Owner);
        QXSound2D.OnMuteCallback += OnMuteCallback;
        // Called once by hand, so that the sprite is right before the mute state next changes.
        OnMuteCallback(QXSound2D.Mute);
        foreach (var button in (SceneObject[])[mForParentBtn, mInfoBtn, mMusicBtn, mPrivacyBtn])
            button.GetOrAdd<WidgetEventDelegate>().OnSingleClick += OnButtonClick;
        BixieUtils.AutoSetLabel(mForParentBtn);
        // Hidden on the four channels listed; "VIVO", for instance, leaves it showing.
        mPrivacyBtn.Active = QXUtils.GetChannelName() is not ("iOS" or "GOOGLE_PLAY" or "AMAZON" or "CAFE_BAZAAR");
    }

    protected override void OnDestroy() => QXSound2D.OnMuteCallback -= OnMuteCallback;

    private void OnMuteCallback(bool isMute) =>
        mMusicBtn.Require<SpriteWidget>().SpriteName = isMute ? "uiButton016" : "uiButton015";

    private static void OnButtonClick(WidgetEventDelegate sender)
    {
        // The object's name is throttle key, sound name and case label at once, so renaming a
        // button in the scene changes all three.
        var name = sender.Owner.Name;
        if (!QXUtils.CanClick(name, ThrottleSeconds))
            return;

        QXSound2D.PlayEffect(name);
        switch (name)
        {
            case "forParent":
                QXUtils.ShowForParentDialog(Common.THIS_APP_ID, Common.Product.ParentsUrl);
                break;
            case "info":
                InfoDialog.ShowDialog();
                break;
            case "sound":
                QXSound2D.Mute = !QXSound2D.Mute;
                break;
            case "privacy":
                QXUtils.OpenURL(Common.Product.PrivacyUrl, openInApp: true);
                break;
        }
    }
}
