/*
 * Turns touches on tray items into copies that travel to the sign. A tap sends a copy off at once.
 * A pull makes PullOut store a copy in the item's user data, the moves drag it along, and the end
 * of the touch either returns it or puts it on the sign, after which EndCarrying frees the tray.
 * While a copy is under way m_TouchEanbled is false, so TakesItems turns other items down.
 */
namespace Bixie.Game.Home;

// An item leaves its tray as a copy of its icon: by a tap, or pulled out upwards. Any other drag scrolls the tray.
public sealed partial class P013
{
    private const string OutSprite = "OutSprite";
    private const string ClickId = "Click";
    private const string PickSound = "Common:button1";
    private const float PressedScale = 1.1f;
    private const float TakenAlpha = 0.5f;
    private const float FlySeconds = 0.2f;
    private const float IconBackSeconds = 0.1f;

    private static SpriteWidget IconOf(SceneObject item) => item.Child<SpriteWidget>("icon");

    /// <summary>
    /// Null unless PullOut has stored a copy; this is how the later touch events know whether the
    /// item is being carried.
    /// </summary>
    private static SceneObject? CarriedFrom(SceneObject item) => (SceneObject?)item.GetUserData(OutSprite);

    /// <summary>
    /// Tweens still running from PullOut are stopped first, or they would pull against the flight.
    /// Callers add their own OnComplete to the returned motion, on top of the one that destroys the
    /// copy.
    /// </summary>
    private static Motion Fly(SceneObject copy, SceneObject target)
    {
        copy.KillTweens();
        copy.ScaleTo(target.LocalScale, FlySeconds);
        return copy.MoveTo(target.Position, FlySeconds).OnComplete(() => copy.Destroy());
    }

    private void ListenTo(SceneObject item)
    {
        var listener = WidgetEventListener.Get(item);
        listener.onTouchBegan += OnItemTouchBegan;
        listener.onTouchMoved += OnItemTouchMoved;
        listener.onTouchEnded += OnItemTouchEnded;
        listener.onClick += OnItemTouchClick;
    }

    private void OnItemTouchBegan(SceneObject item, WidgetEventData touch)
    {
        if (!TakesItems)
        {
            // Without this, OnItemTouchEnded would restore a scale that was never saved for this
            // touch.
            touch.listener.BreakMovedAndEnded();
            return;
        }

        var icon = IconOf(item).Owner;
        icon.SaveCurrentLocalScale();
        icon.LocalScale *= PressedScale;
    }

    private void OnItemTouchMoved(SceneObject item, WidgetEventData touch)
    {
        // Until the drag leaves the tray upwards no copy is made, which leaves sideways drags to
        // the scroll view.
        if (!touch.listener.IsDragOutUp())
            return;
        if (CarriedFrom(item) is { } carried)
            carried.Position += touch.deltaInWorld;
        else
            PullOut(item, touch.worldPosition);
    }

    private void OnItemTouchEnded(SceneObject item, WidgetEventData touch)
    {
        var icon = IconOf(item);
        icon.Owner.LocalScale = icon.Owner.GetSavedLocalScale();
        icon.Owner.DeleteSavedLocalScale();

        if (CarriedFrom(item) is not { } copy)
        {
            m_TouchEanbled = true;
        }
        else if (!m_CollisionBox.Contains(touch.worldPosition)
            || (m_CurrentStep == Step.PASTER && IsOffBoard(touch.worldPosition)))
        {
            // Dropped outside the box or, for a sticker, on a see-through part of the board: the
            // copy flies home, and the tray is freed only when it lands.
            Fly(copy, icon.Owner).OnComplete(() => EndCarrying(item));
        }
        else
        {
            var iconBack = icon.FadeTo(1, IconBackSeconds);
            (m_CurrentStep == Step.PASTER ? iconBack : Apply(item, copy)).OnComplete(() => EndCarrying(item));
            // A sticker stays where it was dropped, so it is pasted without a flight; a board,
            // frame or text flies to its fixed place through Apply.
            if (m_CurrentStep == Step.PASTER)
                Paste(copy).OnTouchBegin += OnOutPasterClick;
        }
    }

    private void OnItemTouchClick(SceneObject item, WidgetEventData touch)
    {
        if (!TakesItems)
            return;
        m_TouchEanbled = false;
        Common.PlaySoundEffect(PickSound);

        var copy = CopyIcon(item);
        (m_CurrentStep == Step.PASTER ? JumpOntoSign(copy) : Apply(item, copy)).WithId(
            ClickId).OnComplete(() => m_TouchEanbled = true);
    }

    private SceneObject CopyIcon(SceneObject item)
    {
        // Cloned inside the item and then moved to clonePanel, which takes it out of the scroll
        // view's hierarchy.
        var copy = IconOf(item).Owner.Clone(item);
        copy.SetParent(clonePanel);
        return copy;
    }

    private void PullOut(SceneObject item, Vector3 finger)
    {
        m_TouchEanbled = false;
        // Stops the tray from scrolling under the finger; EndCarrying turns it on again.
        item.GetInParents<ScrollView>()!.Enabled = false;
        var copy = CopyIcon(item);
        item.SaveUserData(OutSprite, copy);
        IconOf(item).Alpha = TakenAlpha;
        copy.ScaleTo(copy.LocalScale * PressedScale, FlySeconds);
        copy.MoveBy(finger - item.Position, FlySeconds);
        Common.PlaySoundEffect(PickSound);
    }

    /// <summary>
    /// Undoes what PullOut changed on the item and the tray. Leaving the stored copy behind would
    /// make the next touch count as carrying.
    /// </summary>
    private void EndCarrying(SceneObject item)
    {
        m_TouchEanbled = true;
        IconOf(item).Alpha = 1;
        item.GetInParents<ScrollView>()!.Enabled = true;
        item.RemoveUserData(OutSprite);
    }
}
