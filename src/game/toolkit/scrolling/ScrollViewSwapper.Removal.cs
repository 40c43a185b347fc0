/*
 * Takes data out of the grid in timed stages: RemoveList fades the matches and slides the rest to
 * their new cells, OnMovingCompleted fills the cells left empty, and OnRemovingCompleted ends it.
 * While mIsRemoving is set, ExecuteImmediate does nothing, because an ordinary pass would unbind
 * items by where they lie in mid-slide. Removal leaves IsDirty alone, so it does not itself send
 * the view back to its start.
 */
namespace Bixie.Game.Toolkit;

// Removed items shrink away, the others slide together, and what comes into view grows in. No touch gets through meanwhile.
public sealed partial class ScrollViewSwapper
{
    private const float FadeSeconds = 0.15f;
    private const float SlideSeconds = 0.3f;
    private const float SettleSeconds = 0.05f;
    private const float FadedScale = 0.15f;
    private const float ParkingDistance = 99999;
    private const int MaskDepth = 999;
    private const float MaskSize = 9999;

    private bool mIsRemoving;
    private SceneObject? mEventMask;

    public void Remove(object? data) => RemoveList([data]);

    /// <summary>Leaves the caller's list as it is.</summary>
    public void RemoveList<T>(List<T> datas) => RemoveList(datas.Cast<object?>().ToList());

    /// <summary>Each element removes the first data item that is that very object, and is then taken out of the list.</summary>
    public void RemoveList(List<object?> datas)
    {
        var seconds = 0f;
        foreach (var data in TakeMatches(datas))
        {
            if (data.Buffer is not { } buffer)
                continue;
            // Out of the pool before it fades, so that NearestFreeItem cannot hand it to other
            // data; FadeoutItem destroys it at the end.
            mItemBuffer.Remove(buffer);
            FadeoutItem(buffer.Trans);
            seconds = FadeSeconds;
        }

        ResetCellRegion();
        if (SlideToCells())
            seconds = SlideSeconds;
        // A slide outlasts a fade, so its time covers both: the next stage comes after 0.35
        // seconds, or 0.2 with fades alone. At zero no item object fades or slides, and no mask is
        // needed.
        if (seconds > 0)
            BeginRemoving(seconds);
        else
            MoveInvalidItemBufferToOutSide();
    }

    [Callable]
    public void OnMovingCompleted()
    {
        List<SceneObject> revealed = [];

        // Data that was added meanwhile has no cell yet. It gets one when the removal is over.
        if (!IsDirty)
            SwapperUpdate(revealed);
        revealed.ForEach(FadeinItem);
        if (revealed.Count == 0)
            OnRemovingCompleted();
        else
            CallLater(nameof(OnRemovingCompleted), FadeSeconds);
    }

    [Callable]
    public void OnRemovingCompleted()
    {
        // Free items are parked and hidden first, or the view would count them as content when it
        // is brought back within its bounds.
        MoveInvalidItemBufferToOutSide();
        mIsRemoving = false;
        View.RestrictWithinBounds(instantly: false);
        EnableEvent(true);
    }

    /// <summary>
    /// The mask hangs under "UI Root", not under this object, so it has to be destroyed separately.
    /// </summary>
    protected override void OnDestroy() => mEventMask?.Destroy();

    /// <summary>
    /// Each match uses up one wanted entry: wanted [a, a] against data [a, b, a, a] takes the first
    /// and third, and leaves [b, a].
    /// </summary>
    private List<DataInfo> TakeMatches(List<object?> datas)
    {
        List<DataInfo> matches = [];
        foreach (var data in mDatas)
        {
            if (datas.FindIndex(wanted => ReferenceEquals(wanted, data.ItemData)) is not (>= 0 and var index))
                continue;
            datas.RemoveAt(index);
            matches.Add(data);
        }

        // Waits until the loop is over, since changing the list inside it would throw. DataInfo
        // compares by reference, so another entry with the same ItemData stays.
        mDatas.RemoveAll(matches.Contains);
        return matches;
    }

    private bool SlideToCells()
    {
        var anySlides = false;
        foreach (var data in mDatas)
        {
            if (data.Buffer?.Trans is not { } item || item.LocalPosition.XY == data.Position)
                continue;
            item.MoveLocalTo(data.Position.WithZ(0), SlideSeconds).Eased(Ease.InOutSine);
            anySlides = true;
        }

        return anySlides;
    }

    private void BeginRemoving(float seconds)
    {
        // The end of an earlier removal would lift the mask in the middle of this one.
        CancelCalls();
        mIsRemoving = true;
        EnableEvent(false);
        CallLater(nameof(OnMovingCompleted), seconds + SettleSeconds);
    }

    private void MoveInvalidItemBufferToOutSide()
    {
        // Across the direction of scrolling, so parked items do not lengthen the scrolled axis.
        var aside = View.Movement == Movement.Horizontal ? Vector3.UnitY : Vector3.UnitX;
        foreach (var buffer in mItemBuffer.Where(buffer => buffer.DataRef is null))
            buffer.Trans.LocalPosition = aside * ParkingDistance;
        HideFreeItems();
    }

    private static void FadeoutItem(SceneObject item) => Fade(item, alpha: 0, FadedScale).OnComplete(() => item.Destroy());

    private static void FadeinItem(SceneObject item)
    {
        // The tweens start from the current values, so these must be set before Fade for the item
        // to grow in.
        item.Get<Widget>()?.Alpha = 0;
        (item.LocalRotation, item.LocalScale) = (Quaternion.Identity, new(FadedScale));
        Fade(item, alpha: 1, scale: 1);
    }

    private static Motion Fade(SceneObject item, float alpha, float scale)
    {
        if (item.Get<Widget>() is { } widget)
        {
            // The fade below carries the widget as its id, which is how this finds one still
            // running.
            Tween.Kill(widget);
            widget.FadeTo(alpha, FadeSeconds).Linear().WithId(widget);
        }

        // Ends a slide too, so an item removed in mid-slide shrinks where it is.
        item.KillTweens();
        return item.ScaleTo(scale, FadeSeconds).Eased(Ease.InOutSine);
    }

    /// <summary>
    /// Made at the first removal and then reused; it is active just while touches are to be
    /// blocked.
    /// </summary>
    private void EnableEvent(bool takesTouches) => (mEventMask ??= CreateMask()).Active = !takesTouches;

    private static SceneObject CreateMask()
    {
        var mask = new SceneObject("ScrollView-Swapper-Event-Mask", Scenes.Require("UI Root"));
        mask.Add(new Panel { Depth = MaskDepth });
        new SceneObject("cover", mask).Add(new Widget { Size = new(MaskSize) }).AddCollider();
        return mask;
    }
}
