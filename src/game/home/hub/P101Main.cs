namespace Bixie.Game.Home;

/// <summary>The home: Bixie's room, where the phone rings and every other room has its door.</summary>
public sealed partial class P101Main : PBase
{
    private const float BuildThrottleSeconds = 0.5f;

    private SceneObject art = null!;
    private P101Phone phoneScript = null!;
    private P101DecoUI decoUI = null!;
    private SceneObject buildButton = null!;

    public P101Main() => mNeedShowAds = true;

    private static GameManager Game => GameManager.Instance;

    protected override PageNumber GetPageNum() => PageNumber.P101;

    protected override void SuperAwake()
    {
        base.SuperAwake();
        art = Scenes.Require("Art");
        phoneScript = art.Descendant<P101Phone>("phone");
        playable = art.Require<Timeline>();
        mBixie = art.Descendant<Skeleton>("bixie");
        mBixie.Owner.SaveCurrentPosition();
        InitUI();
        InitBixie();
    }

    private void InitUI()
    {
        decoUI = UiRoot.Descendant<P101DecoUI>("DecoUILayer");
        buildButton = UiRoot.Descendant("build_button");
        WidgetEventDelegate.OnTap(buildButton, OnBuildBtnClick);
        FindControls();
        BindDoors();
        MarkBuildButton();
        ShowChosenDecos();
        HangPictures();
        SetUiForArrival();
    }

    private void OnBuildBtnClick()
    {
        if (!QXUtils.CanClick("build", BuildThrottleSeconds))
            return;
        Common.PlaySoundEffect("Common:click_normal");
        decoUI.Owner.Active = true;
        Common.PlaySoundEffect("P101:sfx_19");
        Common.PlaySoundEffect("Bixie:p101_vo03");
        SetUiVisible(false, true);
        decoUI.SetCloseCallback(ShowGenderTip);
    }
}
