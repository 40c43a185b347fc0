/*
 * Runs the editing page's two hints, both stepped by FixedUpdate. PhotoTouch starts the pulse when
 * a photo is picked up and stops it on release or return. It also holds back mTipTime, the idle
 * clock, while the player is busy; when that clock runs out, IfTip sends the finger from a tray
 * photo to an empty slot.
 */
namespace Bixie.Game.Home;

// Empty slots pulse while a photo is held, and a finger shows the way to a player who does nothing.
public sealed partial class P014Makepaper1
{
    private const float PulsePerStep = 0.02f;
    private const float IdleSeconds = 5;
    private const float TipSeconds = 2;

    /// <summary>The slots that are pulsing.</summary>
    private readonly List<Panel> mPaperPhotoPos = [];

    private FingerMoveTip mFingerTip = null!;
    private float mDoTouchingFadeTime;
    private float mTipTime;

    public IEnumerable<SceneObject> EmptySlots => Layout.Owner.Children
        .Where(slot => slot.Name == P014Paper.SlotName && P014Paper.PhotoIn(slot) is null);

    public IEnumerable<SceneObject> TrayPhotos =>
        TouchItems.Where(item => item is { IsAlive: true, Active: true, Parent.Parent.Name: "BoardUILayer" });

    public void DoAniGameObjects()
    {
        // Clearing first keeps a slot from being listed twice, which would pulse it at double
        // speed.
        StopAniGameObjects();
        mPaperPhotoPos.AddRange(EmptySlots.Select(slot => slot.Require<Panel>()));
        mDoTouchingFadeTime = 0;
    }

    public void StopAniGameObjects()
    {
        mPaperPhotoPos.ForEach(slot => slot.Alpha = 1);
        mPaperPhotoPos.Clear();
    }

    public void StopTip()
    {
        mFingerTip.StopFingerTip();
        // Starting below zero makes the next tip wait 2 + 5 = 7 seconds.
        mTipTime = -TipSeconds;
    }

    public void PutOffTip() => mTipTime = 0;

    private void PulseEmptySlots()
    {
        // The clock wraps each second: alpha falls in the first half and rises in the second. With
        // steps of 0.02 seconds, that is 25 times 0.02, from 1 to about 0.5 and back.
        mDoTouchingFadeTime = (mDoTouchingFadeTime + Time.Delta) % 1;
        foreach (var slot in mPaperPhotoPos)
            slot.Alpha += mDoTouchingFadeTime < 0.5f ? -PulsePerStep : PulsePerStep;
    }

    private void CountIdleTime()
    {
        if (mTipTime > IdleSeconds)
        {
            IfTip();
            // The clock restarts even when IfTip found no photo or no empty slot.
            mTipTime = -TipSeconds;
        }

        mTipTime += Time.Delta;
    }

    private void IfTip()
    {
        if (TrayPhotos.LastOrDefault() is not { } photo || EmptySlots.FirstOrDefault() is not { } slot)
            return;
        (mFingerTip.startPos, mFingerTip.endPos) = (photo.Position, slot.Position);
        mFingerTip.PlayFingerTip();
        Tween.After(TipSeconds, StopTip);
    }
}
