/*
 * Runs the editing page from arrival to departure. SuperAwake restores the stored layout and fills
 * the tray; PhotoTouch then handles the dragging while FixedUpdate steps the fades and hints. Next
 * has OutData save a picture of the layout, slides the paper away and starts Finsh, which cheers,
 * whitens the screen and loads P015. mEndGame is the switch between the two phases of FixedUpdate.
 */
namespace Bixie.Game.Home;

/// <summary>The newspaper's editing page: the player drags kept photos into one of three layouts.</summary>
public sealed partial class P014Makepaper1 : PBase
{
    private const float WhiteningPerStep = 0.02f;
    private const float SlideSeconds = 0.5f;
    private const float CheerSeconds = 1.5f;
    private const float WhiteningSeconds = 1;

    private static readonly Vector3 FinishedPaperPlace = new(110, 0, 0);
    private static readonly Vector3 ShotOffset = new(0, 0, -10);

    /// <summary>The tray's five places.</summary>
    public SceneObject[] TouchItems = [];

    /// <summary>The left and the right arrow.</summary>
    public SceneObject[] BtnSingleClick = [];

    public Widget[] PaperType = [];
    public Widget LoadingWhite = null!;

    /// <summary>
    /// Set by Finsh after the cheer; from then on FixedUpdate does nothing but whiten.
    /// </summary>
    private bool mEndGame;

    public P014Makepaper1() => mNeedShowAds = true;

    public P014PhotoClick Viewer => UiRoot.Child<P014PhotoClick>("photoLayer");

    public override void OnClickNextButton()
    {
        Viewer.Owner.Active = false;
        base.OnClickNextButton();
        SetSceneTouchEnable(false);
        Common.PlaySoundEffect("Bixie:p014_vo03");
        StopTip();
        OutData();

        var paper = UiRoot.Child("paperLayer");
        // An animator left running could write its own position over the slide that starts next.
        paper.Require<Animator>().Enabled = false;
        paper.MoveLocalTo(FinishedPaperPlace, SlideSeconds);
        foreach (var tool in BtnSingleClick.Append(mGameMenu!).Append(UiRoot.Child("Screen_BottomRight")))
            tool.Active = false;
        UiRoot.Child("correctbig").Active = true;
        StartRoutine(Finsh());
    }

    protected override PageNumber GetPageNum() => PageNumber.P014;

    protected override void SuperAwake()
    {
        base.SuperAwake();
        // P014Paper.ResetPaper activates the layout of this same stored index, so Layout and the
        // visible paper agree from the start.
        mLastPaperTypeIndex = P014Paper.ChosenLayout;
        mFingerTip = UiRoot.Child<FingerMoveTip>("fingerTip");
        FillTray();
        foreach (var arrow in BtnSingleClick)
            arrow.Add<WidgetEventDelegate>().OnSingleClick += OnBtnSingleClick;
    }

    protected override void SuperStart()
    {
        base.SuperStart();
        ShowNextBtn();
    }

    protected override void FixedUpdate()
    {
        if (mEndGame)
        {
            // From 0, full white takes 1 / 0.02 = 50 steps; WhiteningSeconds must leave time for
            // them.
            LoadingWhite.Alpha += WhiteningPerStep;
            return;
        }

        CrossFadeLayouts();
        PulseEmptySlots();
        CountIdleTime();
    }

    private void FillTray()
    {
        // Numbers without a picture drop out and the rest close up: with only photos 1 and 3
        // stored, they take the first two tray places. The name therefore travels with the
        // picture, as the place does not tell the number.
        var photos = Enumerable.Range(1, GameManager.PaperPhotoSlots).Select(GameManager.PaperPhotoName)
            .Select(name => (Name: name, Picture: PaperPhotoStore.PoolPhoto(name)!)).Where(
                photo => photo.Picture is not null).ToList();
        var notice = UiRoot.Descendant("nophoto");
        notice.Active = photos.Count == 0;
        BixieUtils.AutoSetLabel(notice);
        Common.PlaySoundEffect(notice.Active ? "Bixie:p014_vo01" : "Bixie:p014_vo02");

        // Zip ends with the shorter list, so places beyond the last photo are left untouched.
        foreach (var (item, (name, picture)) in TouchItems.Zip(photos))
        {
            item.Active = true;
            P014Paper.ShowPicture(item, picture, item.Require<Widget>().Height, (float)picture.Width / picture.Height);
            // A pool photo is its own original, so both names are the same until
            // PaperPhotoStore.Paste moves the file into a slot.
            PhotoTouch.AddTo(item, picture, name, original: name);
            Common.PlaySoundEffect("P014:p014_photoin");
        }
    }

    private void OutData()
    {
        // The camera rides on the paper, which slides away in this very frame and may still be fading in.
        var camera = Scenes.FindAll<GameObjectScreenShot>()[0];
        Layout.Alpha = 1;
        camera.Owner.Position = Layout.Owner.Position + ShotOffset;
        camera.Owner.SetParent(camera.targetGameObject = Layout.Owner);
        // The picture is saved from the callback, under the name that P101Main.HangPictures reads
        // for the newspaper in the room.
        camera.ScreenShot(picture => BixieUtils.SaveTextureToPersistent(picture, "p014_paper"));
    }

    private IEnumerable<Wait> Finsh()
    {
        Common.PlaySoundEffect("Effect:finish_UI");
        Common.PlaySoundEffect("Common:win");
        yield return Wait.Seconds(CheerSeconds);
        mEndGame = true;
        // FixedUpdate does the whitening during this wait; the scene changes only afterwards.
        yield return Wait.Seconds(WhiteningSeconds);

        // The back key may have been quicker.
        if (!LoadingScene.IsLoading)
            Scenes.Load(GameManager.Instance.GetSceneName(PageNumber.P015));
    }
}
