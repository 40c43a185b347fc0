/*
 * Carries the player from a finished battle back to a home scene. OnCreate takes the current
 * page's Next button into this overlay, picks the heart display and prepares the photo. Pressing
 * Next shows mLevelUI; when that is in, FlyHeart sends the hearts to it and schedules its hiding,
 * and when that is done the current game is cleared and the next scene loads.
 */
namespace Bixie.Game.Home;

/// <summary>The result of a battle, laid over its last page: the photo, the hearts it earned, and the way home.</summary>
public sealed partial class P021Finish : Component
{
    private const int NextButtonDepth = 3000;
    private const float NextButtonLift = 200;
    private const float LingerSeconds = 1;

    /// <summary>
    /// Null when no page is current. The overlay then shows no hearts, and the calls to the page
    /// are skipped.
    /// </summary>
    private PBase? pbaseScript;
    private SceneObject? mNextBtn;
    private LevelUI mLevelUI = null!;

    /// <summary>The hearts that are shown: 1 to 3, or none when there is no page below.</summary>
    public int heartNum { get; private set; }

    /// <summary>
    /// The name is built from heartNum, so this is only for use once that is 1 or more.
    /// </summary>
    private SceneObject HeartDisplay => Owner.Child("Screen_Center").Descendant($"heart{heartNum}");

    protected override void OnCreate()
    {
        // Set before the calls below, since both TakeOverNextButton and InitPhoto read it.
        pbaseScript = PBase.Current;
        TakeOverNextButton();
        if (pbaseScript is not null)
        {
            // A battle that earned 0 still shows one heart.
            heartNum = Math.Max(1, GameManager.Instance.TempHeartNum);
            HeartDisplay.Active = true;
        }

        InitUI();
        NqWidgetTools.SetUIAnchorInSafeArea(Owner);
    }

    protected override void OnStart()
    {
        QXUtils.HideAds();
        // The heart sound is delayed by the length of the fanfare, so that it follows it. If the
        // fanfare is not found, the heart sound is left out too.
        if (QXSound2D.FindEffect(Common.PlaySoundEffect("P021:p021_finishin"))?.Source.Clip is { } fanfare && heartNum > 0)
            Common.PlaySoundEffect($"P021:p021_{heartNum}heart", fanfare.Length, isLoop: false, volume: 1);
    }

    /// <summary>
    /// The static game manager would otherwise go on holding the snapshot after this overlay is
    /// gone.
    /// </summary>
    protected override void OnDestroy() => GameManager.Instance.lastSnapShotNoWatermark = null;

    private void InitUI()
    {
        InitPhoto();
        mLevelUI = Owner.Descendant<LevelUI>("LevelUILayer");
        mLevelUI.OnShowFinish += FlyHeart;
        mLevelUI.OnHideFinish += MLevelUI_OnHideFinish;
        BixieUtils.AutoSetLabel(Owner);
    }

    private void TakeOverNextButton()
    {
        mNextBtn = BixieUtils.FindGameObject("UI Root", "NextBtn");
        if (mNextBtn is null)
            return;

        mNextBtn.SetParent(Owner.Descendant("Screen_TopRight"), keepWorldPlace: false);
        var panel = mNextBtn.Require<Panel>();
        (panel.SortingLayer, panel.Depth) = (SortingLayer.Popup, NextButtonDepth);
        // Starts from the saved position, not the present one, so the place does not depend on
        // where the button was when it was taken over.
        mNextBtn.LocalPosition = mNextBtn.GetSavedLocalPositon() + Vector3.UnitY * NextButtonLift;
        mNextBtn.Child<Button>("Next").Clicked += OnClickNextButton;

        // A button that was still showing would never drop back in.
        pbaseScript?.HideNextBtn();
    }

    [Callable]
    private void OnAniInFinish()
    {
        if (mNextBtn is not null)
            pbaseScript?.ShowNextBtn();
    }

    private void OnClickNextButton()
    {
        pbaseScript?.HideNextBtn();
        Common.PlaySoundEffect("Common:button");
        pbaseScript?.UmengGameFinish();
        mLevelUI.Show();
    }

    private void FlyHeart()
    {
        // AddHeart gets the previous landing time and returns the new one, which chains the hearts
        // one after another. If the last lands at 2.4, hiding is called after 3.4 seconds; with no
        // hearts the loop is skipped and it is called after 1.
        var lastLanding = 0f;
        for (var i = 1; i <= heartNum; i++)
            lastLanding = mLevelUI.AddHeart(HeartDisplay.Child($"{i}").Position, 1, lastLanding);
        mLevelUI.CallLater(nameof(LevelUI.Hide), lastLanding + LingerSeconds);
        Owner.Require<Animator>().Play("UI Root@FinishOut");
    }

    private static void MLevelUI_OnHideFinish()
    {
        var game = GameManager.Instance;
        (game.CurrentGameNumber, game.CurrentModelCloth) = (PageNumber.None, 0);
        CountFirstBattles();
        var next = game.GetGameInfo() is { gameType: GameManager.GameType.Training } ? PageNumber.P102 : PageNumber.P101;
        LoadingScene.GotoScene(game.GetSceneName(next), LoadingScene.Doors);
    }

    /// <summary>The home has a guide for after the first battle, and another for after the second.</summary>
    private static void CountFirstBattles()
    {
        // At most one key is set per battle: the first sets firstFinishGame, the second
        // secondFinishGame, and later ones change nothing.
        if (Preferences.GetInt("firstFinishGame") == 0)
            Preferences.SetInt("firstFinishGame", 1);
        else if (Preferences.GetInt("secondFinishGame") == 0)
            Preferences.SetInt("secondFinishGame", 1);
    }
}
