namespace Bixie.Game.Toolkit;

/// <summary>
/// The base of every modal dialog. Its object has two children: "content", which animates in and out, and "mask", which dims
/// what is behind. While it animates, no touch gets through to anything.
/// </summary>
public partial class PopupBoxBase : Component
{
    private const int BlockerDepth = 999;
    private const float BlockerSize = 9999;

    private static readonly HashSet<PopupBoxBase> Open = [];

    private SceneObject blocker = null!;
    private PopupMode mode;

    public enum PopupMode
    {
        ScaleOutback,
        ScaleOutbackWithAlpha,
        RotateMoveWithAlpha,

        /// <summary>The dialog's own animator moves the content; the base only waits for it.</summary>
        PopupByAnimation,
    }

    /// <summary>How many dialogs exist, shown or not.</summary>
    public static int PopupCount { get; private set; }

    /// <summary>Whether a dialog, the game's own or the device's, stands over the page: from the start of a show to the end of its hide.</summary>
    public static bool IsAnyOpen => Open.Count > 0 || App.IsCovered;

    /// <summary>From the end of a show to the end of the next hide.</summary>
    public bool mIsShowed { get; private set; }

    protected SceneObject mContent { get; private set; } = null!;

    protected Widget mMask { get; private set; } = null!;

    /// <summary>How dark the mask gets.</summary>
    protected float mMaskAlpha { get; set; } = 0.45f;

    public void Show(ED_Void? onshowed, PopupMode mode)
    {
        this.mode = mode;
        Open.Add(this);
        OnBeginShow();
        AnimateIn().OnComplete(OnShowedOver).OnComplete(() => onshowed?.Invoke());
    }

    public void Show(float delay, ED_Void? onshowed, PopupMode mode) =>
        Tween.After(delay, () => Show(onshowed, mode)).WithTarget(this);

    /// <summary>Plays the last show backwards.</summary>
    public void Hide(ED_Void? onhide, bool autoDestroy)
    {
        OnBeginHide();
        AnimateOut().OnComplete(() =>
        {
            Open.Remove(this);
            OnHidedOver();
            onhide?.Invoke();
            if (autoDestroy)
                Owner.Destroy();
        });
    }

    public void FadeinMask(float duration)
    {
        Tween.Kill(mMask);
        mMask.Alpha = 0;
        mMask.FadeTo(mMaskAlpha, duration).Eased(Ease.InOutSine);
    }

    public void FadeoutMask(float duration)
    {
        Tween.Kill(mMask);
        mMask.FadeTo(0, duration).Linear();
    }

    protected sealed override void OnCreate()
    {
        PopupCount++;
        SuperAwake();
    }

    protected sealed override void OnStart() => SuperStart();

    protected override void OnDestroy()
    {
        PopupCount--;
        Open.Remove(this);
    }

    /// <summary>Finds the parts and hides the dialog until it is shown.</summary>
    protected virtual void SuperAwake()
    {
        mContent = Owner.FindChild("content") ?? StandIn("content");
        mMask = Owner.FindChild("mask")?.Get<Widget>() ?? StandIn("mask").Add<Widget>();
        restingPlace = mContent.LocalPosition;
        Owner.Active = false;

        blocker = new SceneObject("PopupMenu Event Mask", Owner);
        blocker.Add(new Widget { Depth = BlockerDepth, Size = new(BlockerSize) }).AddCollider();
    }

    /// <summary>Runs once, after the first show has begun.</summary>
    protected virtual void SuperStart() { }

    protected virtual void OnShowedOver() => (blocker.Active, mIsShowed) = (false, true);

    protected virtual void OnHidedOver() => (Owner.Active, blocker.Active, mIsShowed) = (false, false, false);

    protected virtual void OnBeginShow()
    {
        PlayUnlessAnimated("Common:popup");
        (blocker.Active, Owner.Active) = (true, true);
    }

    protected virtual void OnBeginHide()
    {
        PlayUnlessAnimated("Common:close");
        blocker.Active = true;
    }

    private void PlayUnlessAnimated(string sound)
    {
        if (mode != PopupMode.PopupByAnimation)
            Common.PlaySoundEffect(sound);
    }

    // With an empty part in its place the dialog still opens and closes, so its blocker cannot trap the player.
    private SceneObject StandIn(string part)
    {
        Log.Error($"Need a {part} in the gameobject!");
        return new(part, Owner);
    }
}
