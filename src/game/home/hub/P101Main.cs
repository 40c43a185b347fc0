namespace Bixie.Game.Home;

/// <summary>The home: Bixie's room, where the phone rings and every other room has its door.</summary>
public sealed partial class P101Main : PBase
{
    private const float BuildThrottleSeconds = 0.5f;

    private SceneObject art = null!;
    private P101Phone phoneScript = null!;
    private HomeCalls calls = null!;
    private HomeDecorations decorations = null!;
    private HomeLevelUp levelUp = null!;

    public P101Main() => mNeedShowAds = true;

    private static GameManager Game => GameManager.Instance;

    /// <inheritdoc cref="HomeDecorations.SetDeco"/>
    public static void SetDeco(string decoName, int decoNo, bool withAni) => HomeDecorations.SetDeco(decoName, decoNo, withAni);

    public static bool CheckCanBuyDeco() => HomeDecorations.CanBuyAny();

    /// <summary>A call waits while the player is in another room; after a battle or the title a new one comes.</summary>
    public void LoadGame() => calls.OfferOnArrival();

    [Callable]
    public void CreateNewGame() => calls.CallNext();

    protected override PageNumber GetPageNum() => PageNumber.P101;

    protected override void SuperAwake()
    {
        base.SuperAwake();
        art = Scenes.Require("Art");
        phoneScript = art.Descendant<P101Phone>("phone");
        calls = new(phoneScript);
        levelUp = new(this);
        playable = art.Require<Timeline>();
        mBixie = art.Descendant<Skeleton>("bixie");
        mBixie.Owner.SaveCurrentPosition();
        InitUI();
        InitBixie();
    }

    private void InitUI()
    {
        decorations = new(UiRoot);
        WidgetEventDelegate.OnTap(decorations.BuildButton, OnBuildBtnClick);
        FindControls();
        BindDoors();
        decorations.MarkBuildButton();
        HomeDecorations.ShowChosenLooks();
        HangPictures();
        SetUiForArrival();
    }

    /// <summary>Plays the level-up show if a level is due. Either way the phone's offer follows.</summary>
    private void CheckLevelUp() => levelUp.Check();

    private void OnBuildBtnClick()
    {
        if (!QXUtils.CanClick("build", BuildThrottleSeconds))
            return;
        Common.PlaySoundEffect("Common:click_normal");
        decorations.OpenMenu(onClose: ShowGenderTip);
        SetUiVisible(false, true);
    }
}
