/*
 * MakeDraggable wires each toy to three handlers that share heldToy, the toy under the finger.
 * Letting go closes touches and takes one of three ways: SendBack off the board, Accept for the
 * wanted toy, Refuse for another. SendBack reopens touches through AwaitToy, while Accept leads
 * through Collect to the board's next change or to the end of the game.
 */
namespace Bixie.Game.Find;

// Picking a toy up, carrying it, and the three things that can happen when it is let go.
public sealed partial class P007Find
{
    /// <summary>
    /// Lets OnItemMoving stop the snap to the finger alone, while the lift to HeldScale plays on.
    /// </summary>
    private const string StartMoveId = "startMove";
    private const float HeldScale = 1.1f;
    private const float LiftSeconds = 0.2f;
    private const float SnapSeconds = 0.1f;
    private const float ShrinkSeconds = 0.4f;
    private const float ReturnSeconds = 0.5f;

    private SceneObject mItemLayerGo = null!;
    private SceneObject mDragOutItemLayerGo = null!;

    /// <summary>A finger that came down while touches were refused holds nothing, even once they are taken again.</summary>
    private SceneObject? heldToy;

    private static Vector3 TouchPoint => Pointer.Current!.WorldPosition.WithZ(0);

    private void MakeDraggable(SceneObject toy)
    {
        // SendBack returns the toy to this position, so it must be saved before the first drag.
        toy.SaveCurrentPosition();
        var touches = toy.Add<WidgetEventDelegate>();
        touches.OnTouchBegin += OnItemTouchBegin;
        touches.OnMoving += OnItemMoving;
        touches.OnTouchEnd += OnItemTouchEnd;
    }

    private void OnItemTouchBegin(WidgetEventDelegate sender)
    {
        if (!canTouch)
            return;
        heldToy = sender.Owner;
        Common.PlaySoundEffect("Common:click_normal");
        heldToy.SetParent(mDragOutItemLayerGo);
        heldToy.ScaleTo(HeldScale, LiftSeconds);
        heldToy.MoveTo(TouchPoint, SnapSeconds).WithId(StartMoveId);
        EndFingerTip();
    }

    private void OnItemMoving(WidgetEventDelegate sender)
    {
        // heldToy is null when the touch began while canTouch was false, so such a drag is ended
        // here.
        if (sender.Owner != heldToy)
        {
            BixieUtils.EndCurrentTouch();
            return;
        }

        // Left running, the snap would keep pulling the toy towards the point where the touch
        // began.
        Tween.Kill(StartMoveId);
        heldToy.Position = TouchPoint;
    }

    private void OnItemTouchEnd(WidgetEventDelegate sender)
    {
        if (sender.Owner != heldToy)
            return;
        // Taken now, because heldToy is cleared before the outcome is chosen.
        var toy = heldToy.Require<SpriteWidget>();
        // Lift and snap may still be running and would compete with the tweens started below.
        heldToy.KillTweens();
        (heldToy, canTouch) = (null, false);

        if (!mFindBoard.Covers(TouchPoint))
            SendBack(toy.Owner, Tween.Sequence());
        else if (mFindBoard.Wants(toy))
            Accept(toy);
        else
            Refuse(toy.Owner);
    }

    private void Accept(SpriteWidget toy)
    {
        Common.PlaySoundEffect("P007:p007_1");
        // Raised at once, but compared with LostToys only in Collect, when the toy has reached the
        // picture.
        findCount++;
        mFindBoard.Reveal();
        mBixieSk.PlayThenLoop("aniHappy", "aniIdle");
        Tween.Sequence()
            .Append(toy.Owner.MoveTo(mFindBoard.PicturePosition, SnapSeconds))
            .Join(toy.Owner.ScaleTo(1, SnapSeconds))
            .OnComplete(() => Collect(toy));
    }

    private void Collect(SpriteWidget toy)
    {
        // Taken off the list before it is destroyed, so that StartFingerTip does not search a dead
        // toy.
        allItemList.Remove(toy);
        toy.Owner.Destroy();
        // Touches are still closed here. They reopen through StartFinding, the callback the board
        // was given.
        mFindBoard.FindOut();
        if (findCount == LostToys)
            FinishFind();
    }

    private void Refuse(SceneObject toy)
    {
        Common.PlaySoundEffect("Bixie:p007_vo04");
        mBixieSk.PlayThenLoop("aniThink", "aniIdle");
        // The return is appended to the head shake, so the toy flies back only after it.
        SendBack(toy, HeadShake.No(toy));
    }

    private void SendBack(SceneObject toy, Sequence after) => after
        .Append(toy.MoveTo(toy.GetSavedPositon(), ReturnSeconds))
        .Join(toy.ScaleTo(1, ShrinkSeconds))
        .Call(() => toy.SetParent(mItemLayerGo))
        .OnComplete(AwaitToy);
}
