/*
 * Shows or hides the home's controls as one, through SetUiVisible, and keeps the result in
 * isUiVisible for the arrival and for taps on Bixie. Panels are faded or switched by ShowPanel,
 * Bixie ducks or rises, and the bubbles are dimmed through their parent panels. A snapshot hides
 * everything first and brings it back without fading. FindControls has to run before any of this,
 * since it fills the fields used here.
 */
namespace Bixie.Game.Home;

// The home's buttons, bubbles and Bixie herself make way for menus, shows and photos.
public sealed partial class P101Main
{
    /// <summary>The alpha of a panel that has made way.</summary>
    public const float HiddenAlpha = 0.01f;

    public const float UiFadeSeconds = 0.2f;

    private bool isUiVisible = true;
    private SceneObject mUiLayerGo = null!;
    private SceneObject mArrowGo = null!;
    private LevelUI levelDisplay = null!;
    private P101BixieBubble mBixieBubble = null!;
    private P101BixieBubble mSignBubble = null!;
    private P101BixieBubble mPaperBubble = null!;

    /// <summary>The bubbles in the order of their turns.</summary>
    private P101BixieBubble[] Bubbles => [mBixieBubble, mSignBubble, mPaperBubble];

    /// <summary>Until the first battle is won, only the costume room invites.</summary>
    private P101BixieBubble NextBubble => HasFinishedBattle ? Bubbles[P101BixieBubble.ShownSoFar % Bubbles.Length] : mBixieBubble;

    public void RefreshUI()
    {
        levelDisplay.Dirty();
        decorations.MarkBuildButton();
    }

    public void SetUiVisible(bool isVisible, bool isWithAni)
    {
        // Refreshed before the panels appear, so that they do not open on old numbers.
        if (isVisible)
            RefreshUI();
        ShowPanel(mGameMenu!, isVisible, isWithAni);
        // Before the first battle is won both flags are false. If isWithAni stayed true, ShowPanel
        // would switch the layer on just to fade it out.
        ShowPanel(mUiLayerGo, isVisible && HasFinishedBattle, isWithAni && HasFinishedBattle);
        ShowBixie(isVisible, isWithAni);
        phoneScript.SetSmallVisible(isVisible);
        // Dims the parent and leaves the bubble's own Active alone, so an invitation that was
        // showing is there again afterwards.
        foreach (var bubble in Bubbles)
            bubble.Owner.Parent!.Require<Panel>().Alpha = isVisible ? 1 : HiddenAlpha;
        mArrowGo.Active = isVisible;
        isUiVisible = isVisible;
    }

    protected override void OnNotifySnapshotBefore()
    {
        base.OnNotifySnapshotBefore();
        SetUiVisible(false, false);
        // Hiding the controls has just lowered Bixie out of sight; she goes back up to be in the
        // picture.
        mBixie.Owner.Position = BixieHome;
    }

    protected override void OnNotifySnapshotAfter()
    {
        base.OnNotifySnapshotAfter();
        SetUiVisible(true, false);
    }

    private void FindControls()
    {
        mUiLayerGo = UiRoot.Descendant("UiLayer");
        levelDisplay = UiRoot.Descendant<LevelUI>("LevelUILayer");
        mArrowGo = art.Descendant("arrow");
        mBixieBubble = UiRoot.Descendant<P101BixieBubble>("BixieBubble");
        mSignBubble = UiRoot.Descendant<P101BixieBubble>("SignBubble");
        mPaperBubble = UiRoot.Descendant<P101BixieBubble>("PaperBubble");
    }

    private static void ShowPanel(SceneObject layer, bool isVisible, bool isWithAni)
    {
        var panel = layer.Require<Panel>();
        // An earlier fade must not reach its end, where it would set Active to its own outdated
        // value.
        Tween.Kill(panel);
        // A layer that fades out stays active until the fade is done.
        layer.Active = isVisible || isWithAni;
        // Fading in starts at 0.01 and fading out at 1. Without a fade alpha is 1 either way, and
        // Active alone decides.
        panel.Alpha = isVisible && isWithAni ? HiddenAlpha : 1;
        if (isWithAni)
            panel.FadeTo(isVisible ? 1 : HiddenAlpha, UiFadeSeconds).OnComplete(() => layer.Active = isVisible);
    }
}
