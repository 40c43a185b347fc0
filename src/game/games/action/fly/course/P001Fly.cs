namespace Bixie.Game.Fly;

/// <summary>The Fly pair's first game: Bixie chases the saucer over the town, past whatever is in the way.</summary>
public sealed partial class P001Fly : FlyPage
{
    private const float StartBannerSeconds = 1.5f;
    private const float FlyOutSeconds = 2;

    private static readonly Vector3 InFrontOfCamera = new(0, 0, 10);

    private SceneObject art = null!;
    private SceneObject mBixieLayer = null!;
    private SpriteWidget mProgressSp = null!;
    private SceneObject mBixieIcon = null!;
    private Vector3 mBixieIconSavePos;

    public enum P001GameStep
    {
        Intro,
        Learning1,
        Learning2,
        StartAni,
        Fly,
        FlyEnd,
        UfoOut,
        BixieOut,
    }

    public P001GameStep mGameStep { get; set; }

    public void PlayStartAni()
    {
        UiRoot.Descendant("StartEffect").Active = true;
        CallLater(isNeedLearning ? nameof(StartLearning1) : nameof(StartFly), StartBannerSeconds);
    }

    [Callable]
    public void StartFly()
    {
        UiRoot.Descendant("StartEffect").Active = false;
        mGameStep = P001GameStep.Fly;
        Common.PlaySoundEffect("Bixie:p001_vo01");
    }

    public void PlayEndAni()
    {
        UiRoot.Descendant("FinishEffect").Active = true;
        Celebrate(art.Child("Camera")).LocalPosition = InFrontOfCamera;
        if (IsBattle)
            Common.PlaySoundEffect("Bixie:p001_vo04");
    }

    public void ShowUfo() => ufoGo.Active = true;

    public void FlyOut()
    {
        mGameStep = P001GameStep.BixieOut;
        Tween.After(FlyOutSeconds, FinishGame);
        Common.PlaySoundEffect("P001:p001_flyout");
        QXUtils.UmengEvent("p001hitcount", $"level{currentChooseLevel}_{GameManager.Instance.P001HitTime:000}");
    }

    protected override PageNumber GetPageNum() => PageNumber.P001;

    protected override void SuperAwake()
    {
        base.SuperAwake();
        art = Scenes.Require("Art");
        mBixieLayer = art.Descendant("bixieLayer");
        mProgressSp = UiRoot.Descendant<SpriteWidget>("progressbar2");
        mProgressSp.FillAmount = 0;
        mBixieIcon = UiRoot.Descendant("bixieicon");
        mBixieIconSavePos = mBixieIcon.LocalPosition;

        var game = GameManager.Instance;
        (isNeedLearning, game.p001NeedLearning) = (NeedLearning(), false);
        currentChooseLevel = Chance.Below(levelList.Count);
        LoadLevel();
        game.ResetResult(GamePair.Fly);
    }

    protected override void Update() => UpdateProgress();

    protected override void OnNotifySnapshotBefore()
    {
        base.OnNotifySnapshotBefore();
        mGameMenu?.Active = false;
    }

    protected override void OnNotifySnapshotAfter()
    {
        base.OnNotifySnapshotAfter();
        mGameMenu?.Active = true;
    }

    private void UpdateProgress()
    {
        var percent = Maths.Clamp01(mBixieLayer.Position.X / roadLength);
        mProgressSp.FillAmount = percent;
        mBixieIcon.LocalPosition = mBixieIconSavePos + Vector3.UnitX * (percent * mProgressSp.Width);
    }

    /// <summary>For developers: goes straight to the result, with a photo and three hearts.</summary>
    [Callable]
    private void TakePhoto() => Tween.Sequence()
        .Wait(1)
        .Call(() => GameManager.Instance.TempHeartNum = 3)
        .Call(TakePhotoInGame)
        .Wait(1)
        .Call(() => Scenes.Load(GameManager.Instance.GetSceneName(PageNumber.P021), LoadMode.Additive));
}
