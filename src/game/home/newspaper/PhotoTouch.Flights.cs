/*
 * Flies a released photo back to where it was picked up, or into a slot. Both routines set IsDoAni
 * first, which makes Event_OnTouchBegin refuse a new grab, and end in SettleIn, which gives the
 * photo its parent and resting state. If the paste cannot be stored, SetInToPaper hands over to
 * SetBack.
 */
namespace Bixie.Game.Home;

public sealed partial class PhotoTouch
{
    private const float BackSeconds = 0.4f;
    private const float TrayAngle = -23.6f;
    private const float PasteSeconds = 0.5f;
    private const float PasteArc = 0.3f;
    private const float SettleSeconds = 0.4f;

    private IEnumerable<Wait> SetBack()
    {
        photoState = PhotoState.IsDoAni;
        Owner.KillTweens();
        Owner.LocalScale = mStartScale;
        Owner.MoveTo(mStartPosition, BackSeconds);
        // A photo from a slot returns upright, one from the tray tilted. Once SettleIn has changed
        // the parent, the angle counts from that place and turns to 0.
        Owner.RotateLocalTo(mStartParent.Name == P014Paper.SlotName ? 0 : TrayAngle, BackSeconds);
        yield return Wait.Seconds(BackSeconds);

        SettleIn(mStartParent, StraightenSeconds);
        // A click on a pasted photo gets here without the stop in Event_OnTouchEnd, so the pulse
        // must end here too.
        page.StopAniGameObjects();
    }

    private IEnumerable<Wait> SetInToPaper(SceneObject slot)
    {
        photoState = PhotoState.IsDoAni;
        // The arc peaks halfway across, 0.3 above the photo's present height, not the slot's.
        var top = new Vector3((slot.Position.X + Owner.Position.X) / 2, Owner.Position.Y + PasteArc, 0);
        Owner.ScaleTo(P014Paper.HeightOf(slot) / Owner.Require<Widget>().Height, PasteSeconds);
        Tween.Sequence(Owner)
            .Append(Owner.MoveTo(top, PasteSeconds / 2).Linear())
            .Append(Owner.MoveTo(slot.Position, PasteSeconds / 2).Linear());
        var sparkle = page.UiRoot.Child<Particles>("correctsmall");
        sparkle.Owner.Position = slot.Position;
        yield return Wait.Seconds(PasteSeconds);

        var number = P014Paper.NumberOf(slot);
        // Null means that no file has changed, so the photo keeps its names and goes back to its
        // start.
        if (PaperPhotoStore.Paste(texture2d, Owner.Name, g_SaveClickName, number) is not { } small)
        {
            Owner.KillTweens(complete: true);
            HeadShake.No(Owner);
            yield return Wait.Seconds(HeadShake.Seconds);
            yield return StartRoutine(SetBack());
            yield break;
        }

        sparkle.Play();
        Common.PlaySoundEffect("P014:p014_photoshow");
        Common.PlaySoundEffect("Effect:p005_correctsmall");
        (texture2d, Owner.Name, g_SaveClickName) = (small, PaperPhotoStore.SlotPhoto(number), PaperPhotoStore.Original(number));
        // Completing the tweens puts the photo at its final scale and position before it changes
        // parent.
        Owner.KillTweens(complete: true);
        // The old photo goes only after the new one is stored. A photo dropped on its own slot
        // still hangs under TouchPar, so PhotoIn does not find it here.
        P014Paper.PhotoIn(slot)?.DestroyNow();
        slot.Require<Panel>().Alpha = 1;
        SettleIn(slot, SettleSeconds);
    }

    private void SettleIn(SceneObject place, float seconds)
    {
        Owner.KillTweens();
        Owner.SetParent(place);
        Owner.LocalPosition = Vector3.Zero;
        Owner.RotateLocalTo(0, seconds);
        // defaultState reads the parent, so this must follow SetParent.
        photoState = defaultState;
    }
}
