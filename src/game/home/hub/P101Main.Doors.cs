/*
 * Turns taps on the room's objects and bubbles into moves to other pages. The sign and the
 * newspaper go through GoThrough, which sparkles on the picture and changes page at once; the door
 * waits until Bixie has walked to it. BindDoors needs the bubbles in place, so it must run after
 * FindControls.
 */
namespace Bixie.Game.Home;

// The ways to the other rooms: the door, the sign, the newspaper and Bixie herself.
public sealed partial class P101Main
{
    private static readonly Vector3 BixieMiddle = new(0, 1.45f, 0);

    public void GoToSignMaking() => GoThrough(SignPicture, PageNumber.P013);

    public void GoToNewspaper() => GoThrough(PaperPicture, PageNumber.P014);

    private void BindDoors()
    {
        WidgetEventDelegate.OnTap(art.Descendant("trainDoor"), OnDoorClick);
        WidgetEventDelegate.OnTap(art.Descendant("trainName"), OnDoorClick);
        WidgetEventDelegate.OnTap(art.Descendant("display"), OnSignClick);
        WidgetEventDelegate.OnTap(mSignBubble.Owner, OnSignClick);
        WidgetEventDelegate.OnTap(art.Descendant("newspaper"), OnPaperClick);
        WidgetEventDelegate.OnTap(mPaperBubble.Owner, OnPaperClick);
    }

    private void OnDoorClick()
    {
        Common.PlaySoundEffect("P101:p101_trainIn");
        // No tap may start another move while she walks, as that would complete the walk and
        // change the page early.
        SetSceneTouchEnable(false);
        mBixieBubble.Hide();
        art.Descendant<Skeleton>("trainDoor").Play("aniOpen");
        WalkToDoor(then: () => GotoPage(PageNumber.P102));
    }

    private void OnSignClick()
    {
        // A tap in the room does nothing until the first battle is won; the decoration menu calls
        // GoToSignMaking without this check.
        if (HasFinishedBattle)
            GoToSignMaking();
    }

    private void OnPaperClick()
    {
        if (HasFinishedBattle)
            GoToNewspaper();
    }

    private void OnBixieClick()
    {
        // Bixie gives no answer while the controls are hidden.
        if (!isUiVisible)
            return;
        // Ends a walk before the happy animation starts. The walk's last step plays "aniIdle",
        // which would replace it if it came later.
        EndBixieMove();
        Common.PlaySoundEffect("Bixie:happy");
        BixieUtils.ShowParticles("Particles/p101_bixieCloth", mBixie.Owner).Owner.LocalPosition = BixieMiddle;
        mBixie.Play("aniHappy", loop: true);
        GotoPage(PageNumber.P031);
    }

    private void GoThrough(SceneObject picture, PageNumber page)
    {
        BixieUtils.ShowParticles("Particles/correctsmall", picture, isSoundEffect: true);
        GotoPage(page);
    }
}
