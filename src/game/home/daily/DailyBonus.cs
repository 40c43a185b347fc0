/*
 * Shows the dialog with the seven presents and hands out today's. ShowDialog creates it,
 * SuperAwake lays out the path, and OnShowEnd brings Bixie in once the dialog is open. A tap books
 * the present at once; then FlyHeart and Hide follow one another by timer, and OnHidedOver raises
 * the event for whoever opened the dialog. The chosen day is fixed in SuperAwake, so
 * currentGiftLayer and mHeartNum belong together for the dialog's whole life.
 */
using System.Globalization;

namespace Bixie.Game.Home;

/// <summary>One present a calendar day, along a path of seven. A day that is missed loses nothing: the path waits.</summary>
public sealed class DailyBonus : PopupBoxBase
{
    public static readonly IReadOnlyList<int> HeartInDayList = [5, 10, 15, 20, 25, 30, 50];

    /// <summary>What Bixie says as the dialog goes.</summary>
    public const string GoodbyeVoice = "Bixie:p101_daily2";

    private const string TapItVoice = "Bixie:p101_daily1";

    private const string TemplatePath = "UI/P101Main_Daily/Prefabs/DailyBonus";
    private const float AnchorPollSeconds = 0.2f;
    private const float BixieScale = 60;
    private const float BixieGrowSeconds = 0.5f;
    private const float OpenSeconds = 0.5f;
    private const float LingerSeconds = 0.5f;

    private SceneObject currentGiftLayer = null!;
    private SceneObject getButton = null!;
    private LevelUI mLevelUI = null!;
    private Anchor? anchor;
    private Anchor? rootAnchor;
    private int mHeartNum;

    public delegate void HideEvent();

    /// <summary>
    /// Raised when the hiding is over, not at the tap. ShowDialog returns before that, so its
    /// caller can still subscribe.
    /// </summary>
    public event HideEvent? OnHideEventCallback;

    /// <summary>Null when today's present has been taken.</summary>
    public static DailyBonus? ShowDialog()
    {
        if (GameManager.Instance.IsGetBonusToday())
            return null;

        // Comes after the check, so the voice goes on if there is no dialog to show.
        Common.StopSoundEffect("Bixie:p101_vo01");
        var dialog = Common.InstantiateDump(TemplatePath, Scenes.Require("UI Root/Screen_Center")).Require<DailyBonus>();
        dialog.Show(dialog.OnShowEnd, PopupMode.PopupByAnimation);
        return dialog;
    }

    protected override void SuperAwake()
    {
        base.SuperAwake();
        // The clamp keeps the day usable as an index into HeartInDayList: day 0 becomes day 1 with
        // 5 hearts, and day 3 gives 15. BonusDays must not exceed the number of entries there.
        var today = Math.Clamp(GameManager.Instance.GetCurrentBonusDay(), 1, GameManager.BonusDays);
        for (var day = 1; day <= GameManager.BonusDays; day++)
            PrepareGift(day, today);

        (currentGiftLayer, mHeartNum) = (Gift(today), HeartInDayList[today - 1]);
        getButton = Owner.Descendant("getbutton");
        getButton.GetOrAdd<WidgetEventDelegate>().OnSingleClick += OnGetBtnClick;
        currentGiftLayer.GetOrAdd<WidgetEventDelegate>().OnSingleClick += OnGetBtnClick;

        mLevelUI = Owner.Descendant<LevelUI>("LevelUILayer");
        anchor = Owner.FindDescendant("Anchor")?.Get<Anchor>();
        rootAnchor = Scenes.Find("UI Root/Screen_TopRight")?.Get<Anchor>();
        CallEvery(nameof(UpdateAnchorOffset), 0, AnchorPollSeconds);
    }

    protected override void OnHidedOver()
    {
        base.OnHidedOver();
        OnHideEventCallback?.Invoke();
    }

    private SceneObject Gift(int day) => Owner.Descendant($"gift{day}");

    /// <summary>
    /// Sorts the days into past, present and future. With today at 3, gifts 1 and 2 carry the
    /// stamp, 3 to 7 show their hearts, and just gift 3 takes a tap.
    /// </summary>
    private void PrepareGift(int day, int today)
    {
        var gift = Gift(day);
        gift.Require<Collider2D>().Enabled = day == today;
        gift.Descendant<Label>("heartnum").Text = HeartInDayList[day - 1].ToString(CultureInfo.InvariantCulture);
        gift.Descendant("lightLayer").Active = false;
        gift.Descendant("heartLayer").Active = day >= today;
        var stamp = gift.Descendant("get");
        stamp.Active = day < today;
        BixieUtils.SetSpriteNameByLang(stamp);
    }

    private void OnShowEnd()
    {
        currentGiftLayer.Require<Animator>().Play("IdleBonus");
        currentGiftLayer.Descendant("lightLayer").Active = true;
        var bixie = currentGiftLayer.Descendant("bixie");
        (bixie.Active, bixie.LocalScale) = (true, Vector3.Zero);
        bixie.ScaleTo(BixieScale, BixieGrowSeconds).Eased(Ease.OutBack);
        Common.PlaySoundEffect(TapItVoice);
    }

    private void OnGetBtnClick(WidgetEventDelegate sender)
    {
        currentGiftLayer.Require<Animator>().Play("Open");
        Common.StopSoundEffect(TapItVoice);
        Common.PlaySoundEffect("Common:01");
        // The present is marked as taken and its hearts are noted as owed before anything flies,
        // so neither depends on the animation reaching its end.
        GameManager.Instance.GetTodayBonus();
        OwedHearts.Gifts.Add(mHeartNum);
        CallLater(nameof(FlyHeart), OpenSeconds);

        // The button and the present share this handler, so both colliders go off; otherwise a
        // second tap would book the present again.
        getButton.Require<Collider2D>().Enabled = false;
        getButton.Require<SpriteWidget>().SpriteName = "pill_grey";
        currentGiftLayer.Require<Collider2D>().Enabled = false;
    }

    [Callable]
    private void FlyHeart()
    {
        // The result is used as the seconds until the last heart lands: with 1.2, the dialog hides
        // after 1.7.
        var lastLanding = mLevelUI.AddHeartOnly(currentGiftLayer.Descendant("heart").Position, mHeartNum, 0);
        CallLater(nameof(Hide), lastLanding + LingerSeconds);
    }

    [Callable]
    private void Hide()
    {
        // The overload called next destroys the dialog after hiding.
        Owner.Require<Animator>().Play("AniOut");
        Hide(null, autoDestroy: true);
        Common.PlaySoundEffect(GoodbyeVoice);
    }

    /// <summary>Keeps the dialog's counter where the home has its own.</summary>
    [Callable]
    private void UpdateAnchorOffset()
    {
        // Either anchor may be missing, and then the offset stays as it is.
        if (rootAnchor is not null)
            anchor?.PixelOffset = rootAnchor.PixelOffset;
    }
}
