/*
 * Switches between the newspaper layouts when an arrow is tapped. ChangePaperAni moves the index
 * and starts the slide, while FixedUpdate fades through CrossFadeLayouts for as long as leaving is
 * set.
 */
namespace Bixie.Game.Home;

// The arrows slide one layout out and fade the next one in.
public sealed partial class P014Makepaper1
{
    private const float ChangeSeconds = 0.4f;
    private const float FadePerStep = 0.05f;
    private const float RestingX = -138;

    private int mLastPaperTypeIndex;

    /// <summary>The layout that is fading out. The arrows wait for it.</summary>
    private Widget? leaving;

    public Widget Layout => PaperType[mLastPaperTypeIndex];

    private void OnBtnSingleClick(WidgetEventDelegate sender)
    {
        // A second change would share leaving with the first, whose end would clear it in the
        // middle of the new fade.
        if (leaving is not null)
            return;
        StartRoutine(ChangePaperAni(right: sender.Owner.Name == "rightarrow"));
        Common.PlaySoundEffect("Common:button");
    }

    private IEnumerable<Wait> ChangePaperAni(bool right)
    {
        var old = leaving = Layout;
        // Adding Length - 1 steps left without going negative: with three layouts, 0 becomes 2.
        // From here on Layout is the new one, so the old one had to be taken before.
        mLastPaperTypeIndex = (mLastPaperTypeIndex + (right ? 1 : PaperType.Length - 1)) % PaperType.Length;
        // The side place is 0 or -276, which is 138 to either side of RestingX.
        SlideLayoutsAni(old, aside: Vector3.UnitX * (right ? 0 : 2 * RestingX));
        yield return Wait.Seconds(ChangeSeconds);

        (leaving, old.Owner.Active, Layout.Alpha) = (null, false, 1);
        Preferences.SetInt(P014Paper.LayoutKey, mLastPaperTypeIndex);
    }

    private void SlideLayoutsAni(Widget old, Vector3 aside)
    {
        (Layout.Owner.Active, Layout.Alpha, Layout.Owner.LocalPosition) = (true, 0, aside);
        Layout.Owner.MoveLocalTo(Vector3.UnitX * RestingX, ChangeSeconds);
        old.Owner.MoveLocalTo(aside, ChangeSeconds);
    }

    private void CrossFadeLayouts()
    {
        if (leaving is null)
            return;
        leaving.Alpha -= FadePerStep;
        Layout.Alpha += FadePerStep;
    }
}
