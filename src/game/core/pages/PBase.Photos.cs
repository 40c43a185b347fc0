namespace Bixie.Game.Core;

// A page takes photos of itself: when the camera button is pressed, and once in each battle.
public abstract partial class PBase
{
    private const float FlashSeconds = 0.1f;

    private Snapshot? mSnapshot;
    private SceneObject? captureFlash;

    /// <summary>What is laid over a photo that is saved or shared. The title has none.</summary>
    public SceneObject? mSnapshotWaterMark { get; private set; }

    [Callable]
    public void OnClickTakePhoto()
    {
        DoSnapshot();
        SetSceneTouchEnable(false);
    }

    public void OnSnapshotClickClose() => OnNotifySnapshotClose();

    /// <summary>Whether this page still owes the battle its one photo.</summary>
    public bool CheckCanTakePhoto() =>
        GameManager.Instance.GetGameInfo() is { gameType: GameManager.GameType.Battle, isTakePhoto: false } run
        && run.takePhotoGameNumber == GetPageNum();

    /// <summary>Takes the battle's photo without a sound. The result scene shows it.</summary>
    public void TakePhotoInGame()
    {
        Log.Info(nameof(TakePhotoInGame));
        GameManager.Instance.GetGameInfo()?.isTakePhoto = true;
        OnNotifySnapshotBefore();
        Capture(then: _ => mGameMenu?.Active = true);
    }

    public void TakePhotoIfDue()
    {
        if (CheckCanTakePhoto())
            TakePhotoInGame();
    }

    /// <summary>While the photo is due, a chance of so many in a hundred to take it after a moment.</summary>
    protected void PerhapsTakePhoto(int percent, float delay)
    {
        if (CheckCanTakePhoto() && NqUtils.RandomProbability(percent, 100))
            Tween.After(delay, TakePhotoIfDue);
    }

    public void CaptureFlash()
    {
        if (captureFlash?.GetInChildren<Widget>() is not { } flash)
            return;
        flash.Alpha = 0;
        Tween.Sequence().Append(flash.FadeTo(1, FlashSeconds)).Append(flash.FadeTo(0, FlashSeconds));
    }

    /// <summary>For developers: the result scene with a photo of this page, without playing a battle.</summary>
    public IEnumerable<Wait> TestTakePhoto()
    {
        yield return Wait.Seconds(1);
        GameManager.Instance.TempHeartNum = BattleHearts.Most;
        TakePhotoInGame();
        yield return Wait.Seconds(1);
        Scenes.Load(GameManager.Instance.GetSceneName(PageNumber.P021), LoadMode.Additive);
    }

    /// <summary>Takes the camera button's photo and shows it in the viewer.</summary>
    protected virtual void DoSnapshot()
    {
        OnNotifySnapshotBefore();
        ShootAndShow();
    }

    protected void ShootAndShow()
    {
        QXSound2D.PlayEffectOneShot("camera");
        Capture(then: photo =>
        {
            TMSnapshot.Current?.ShowSnapshot(photo);
            QXUtils.UmengEvent("useCamera");
        });
    }

    protected virtual void OnNotifySnapshotBefore()
    {
        SetSceneTouchEnable(false);
        mGameMenu?.Active = false;
    }

    protected virtual void OnNotifySnapshotAfter() => SetSceneTouchEnable(true);

    protected virtual void OnNotifySnapshotClose()
    {
        QXUtils.ReleaseLastScreenshot();
        mGameMenu?.Active = true;
    }

    /// <summary>
    /// Photographs the world without the interface. The plain picture goes to the game manager, and a watermarked one to the
    /// framework for saving and sharing; that takes a moment, after which <see cref="OnNotifySnapshotAfter"/> is called.
    /// </summary>
    protected void Capture(Action<Texture> then)
    {
        var game = GameManager.Instance;
        var plain = QXUtils.CaptureScreen(Camera.Main, isTransparent: false, LayerMask.All.Without(Layer.UI)).Copy();
        game.lastSnapShotNoWatermark = plain;
        QXUtils.AppendWatermarkTemplate(mSnapshotWaterMark!, _ =>
        {
            OnNotifySnapshotAfter();
            if (BixieUtils.ViewportColumns is var (x, width))
                QXUtils.ClipCaptureScreenTexture(x, 0, width, Screen.Height);
            game.lastSnapShotNoWatermark = BixieUtils.ClipCaptureTexture(plain);
            // Both may be saved, mailed or shared from the result, where encoding one would hold up the frame.
            game.lastSnapShotNoWatermark.EncodePngSoon();
            QXUtils.GetLastScreenshotTexture2D()?.EncodePngSoon();
            then(game.lastSnapShotNoWatermark);
        });
    }

    private void CreatePhotoChrome()
    {
        mSnapshot = Replace(mSnapshot?.Owner, Prefabs + "Snapshot", UiRoot, "Snapshot").Require<Snapshot>();
        mSnapshot.OnClickClose += OnSnapshotClickClose;
        mSnapshot.Owner.Active = false;

        captureFlash = Replace(captureFlash, Prefabs + "CaptureFlash", UiRoot, "CaptureFlash");

        mSnapshotWaterMark = Replace(mSnapshotWaterMark, Prefabs + "SnapshotWaterMark", UiRoot, "SnapshotWaterMark");
        mSnapshotWaterMark.Active = false;
        BixieUtils.SetSpriteNameByLang(mSnapshotWaterMark.Descendant("WatermarkIcon"));
    }
}
