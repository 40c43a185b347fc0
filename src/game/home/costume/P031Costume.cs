/*
 * Lets the player change Bixie's costumes by icon, by drag or at random, and handles the photo and
 * the way out. Each change goes through BixieModel, then Rejoice may celebrate it and SetCorrect
 * redraws the ticks. The wardrobe half of the class supplies currentType and WornNumber, which
 * decide what an icon means at that moment. For a photo the room is put back in its resting place,
 * and afterwards laid out again from currentType.
 */
namespace Bixie.Game.Home;

/// <summary>The costume room: the player dresses Bixie from a wardrobe, and she wears it everywhere from then on.</summary>
public sealed partial class P031Costume : PBase
{
    private const int Costumes = 9;
    private const float LeaveSeconds = 2;
    private const float PhotoDelay = 0.04f;

    /// <summary>The one part that cannot be taken off.</summary>
    private const string Cloth = "cloth";

    private static readonly string[] Parts = [Cloth, "hat", "head", "item"];
    private static readonly Vector3 OutOfSight = new(9999, 0, 0);

    [Authored]
    private Atlas icons = null!;

    /// <summary>
    /// Bixie is a descendant of this layer, so moving it carries her along.
    /// </summary>
    private SceneObject mBgLayer = null!;
    private BixieModel mBixie = null!;
    private SceneObject randomBtn = null!;

    public P031Costume() => mNeedShowAds = true;

    private Animator BixieAnimator => mBixie.Owner.Require<Animator>();

    /// <summary>Puts on the costume of that icon, or takes it off if she wears it already.</summary>
    public void ChangeClothByIcon(string iconName)
    {
        // The number is the last character of the name, as in "icon7" for 7, which works for one
        // digit and so for at most nine costumes.
        var number = iconName[^1] - '0';
        if (currentType == "" || (number == WornNumber && currentType == Cloth))
            return;

        // Taken before the change, because the number worn may differ afterwards. Number 0 stands
        // for taking the part off, which the check above rules out for the cloth.
        var isWorn = number == WornNumber;
        mBixie.ChangeCloth(currentType, isWorn ? 0 : number);
        if (!isWorn)
            Rejoice("Effect:changecloth", "Effect:finish");
        SetCorrect();
    }

    [Callable]
    public void RandomChangeCloth()
    {
        mBixie.BeginBatchChangeCloth();
        foreach (var part in Parts)
            mBixie.ChangeCloth(part, Chance.Between(1, Costumes));
        mBixie.EndBatchChangeCloth();
        Rejoice("Effect:changecloth");
        SetCorrect();
    }

    public override void OnClickNextButton()
    {
        base.OnClickNextButton();
        SetSceneTouchEnable(false);
        // An empty currentType means there is no part on show to close.
        if (currentType != "")
            CloseFrame();
        BixieUtils.ShowParticles("Particles/finish_UI", UiRoot.Child("Screen_Center"));
        Common.PlaySoundEffect("Effect:finish");
        BixieAnimator.SetTrigger("happy");
        CallLater(nameof(BackToMain), LeaveSeconds);
    }

    protected override PageNumber GetPageNum() => PageNumber.P031;

    protected override void SuperAwake()
    {
        base.SuperAwake();
        NqWidgetTools.SetUIAnchorInSafeArea(Scenes.Require("framePanel"));
    }

    protected override void SuperStart()
    {
        base.SuperStart();
        Common.PlaySoundEffect("Bixie:cloth");
    }

    protected override void OnFinishLoading()
    {
        base.OnFinishLoading();
        mBgLayer = Scenes.Require("bgPanel");
        mBgLayer.SaveCurrentPosition();
        // Bixie has to be found before BindFrame, which reads her position while the room is still
        // at rest to work out the slide.
        mBixie = mBgLayer.Descendant<BixieModel>("bixie");
        randomBtn = UiRoot.Child("Screen_TopLeft/Random");
        BindFrame(Scenes.Require("framePanel"));
        ShowNextBtn();
    }

    // The room is put straight first, and given a moment to be drawn so.
    protected override void DoSnapshot()
    {
        OnNotifySnapshotBefore();
        Tween.After(PhotoDelay, ShootAndShow);
    }

    protected override void OnNotifySnapshotBefore()
    {
        ShowButtons(false);
        frameLayer.Position = OutOfSight;
        PlaceRoom(isAside: false);
        base.OnNotifySnapshotBefore();
    }

    protected override void OnNotifySnapshotClose()
    {
        ShowButtons(true);
        frameLayer.Position = frameLayer.GetSavedPositon();
        // An open wardrobe puts the room straight to the side, without a slide, so a slide that
        // the photo interrupted is shown as finished.
        PlaceRoom(isAside: currentType != "");
        base.OnNotifySnapshotClose();
    }

    private void ShowButtons(bool show) => (randomBtn.Active, mNextBtn!.Active) = (show, show);

    private void Rejoice(params string[] sounds)
    {
        // Outside "idle" the trigger and the voice are skipped, so quick changes don't pile up
        // cheers. The sparkles and the sounds passed in don't depend on this.
        if (BixieAnimator.IsIn("idle"))
        {
            BixieAnimator.SetTrigger("happy");

            // A new look moves the player on from whatever she was still saying.
            Common.StopSoundEffect("Bixie:cloth");
            Common.PlaySoundEffectAfresh("Bixie:change");
        }

        // Without a "happyParticle" child the sounds passed in stay silent too.
        if (mBixie.Owner.FindChild("happyParticle")?.Get<Particles>() is not { } sparkles)
            return;
        sparkles.Play();
        foreach (var sound in sounds)
            Common.PlaySoundEffect(sound);
    }

    [Callable]
    private void BackToMain() => GotoPage(PageNumber.P101);
}
