/*
 * Shows the number of hearts, the house's star and a bar that fills toward the next level.
 * OnCreate sets all three at once; after that a change is announced with Dirty, and OnDoRefresh
 * slides the bar and rewrites the numbers. Flying hearts are paid one by one as they land, and
 * those still in the air are paid in OnDestroy. Show and Hide play animations whose ends are
 * passed on as OnShowFinish and OnHideFinish.
 */
using System.Globalization;

namespace Bixie.Game.Home;

/// <summary>The heart counter, with the house's star and the bar to its next level. Hearts count as they land on it.</summary>
public sealed partial class LevelUI : DirtyObject
{
    private const string ProgressTweenId = "ProgressTo";
    private const float ProgressSeconds = 0.2f;

    private SpriteWidget mProgressSp = null!;
    private Label mNumLbl = null!;
    private SpriteWidget mStarSp = null!;
    private SceneObject mHeartIconGo = null!;
    private Particles mLevelUpParticle = null!;
    private Animator mAnimator = null!;
    /// <summary>
    /// The progress at the last refresh, kept to notice when it reaches 1.
    /// </summary>
    private float mPercent;
    private bool isPlayVoice;

    public delegate void EventOnShowFinish();

    public delegate void EventOnHideFinish();

    public event EventOnShowFinish? OnShowFinish;

    public event EventOnHideFinish? OnHideFinish;

    public SceneObject GetHeartGO() => mHeartIconGo;

    public void Show() => mAnimator.Play("AniIn");

    [Callable]
    public void Hide() => mAnimator.Play("AniOut");

    protected override void OnCreate()
    {
        mHeartIconGo = Owner.Descendant("icon");
        mProgressSp = Owner.Descendant<SpriteWidget>("progress");
        mNumLbl = Owner.Descendant<Label>("num");
        mStarSp = Owner.Descendant<SpriteWidget>("star");
        mLevelUpParticle = Owner.Descendant<Particles>("P911_levelup");
        mAnimator = Owner.Require<Animator>();

        // Set without a tween, and mPercent with it, so a level that is already due on arrival
        // sets off no particles.
        mProgressSp.FillAmount = mPercent = HouseLevel.Progress;
        ShowNumbers();
        // Only in the home scene does a tap on the counter open the level panel.
        if (Scenes.Active.Name == GameManager.Instance.GetSceneName(PageNumber.P101))
            Owner.Descendant("levelboard").GetOrAdd<WidgetEventDelegate>().OnSingleClick += OnLevelBoardClick;
    }

    protected override void OnDoRefresh()
    {
        var progress = HouseLevel.Progress;
        // Plays on the crossing alone: from 0.9 to 1 it does, from 1 to 1.2 it does not. Once a
        // level-up has brought progress below 1, it can play again.
        if (progress >= 1 && mPercent < 1)
            mLevelUpParticle.Play();
        mPercent = progress;

        // Hearts land 0.1 seconds apart while the bar takes 0.2, so the earlier slide is often
        // still running. The new one goes on from wherever the fill stands.
        Tween.Kill(ProgressTweenId);
        Tween.To(() => mProgressSp.FillAmount, fill => mProgressSp.FillAmount = fill, progress, ProgressSeconds)
            .WithId(ProgressTweenId).WithTarget(this);
        ShowNumbers();
    }

    // Its flights end with it, so this is the moment for the hearts that never landed.
    protected override void OnDestroy() => OwedHearts.PayAll();

    private void ShowNumbers()
    {
        mNumLbl.Text = GameManager.Instance.GetHeartNum().ToString(CultureInfo.InvariantCulture);
        HouseLevel.ShowStar(mStarSp, GameManager.Instance.GetHouseLevel());
    }

    private void OnLevelBoardClick(WidgetEventDelegate sender)
    {
        Common.PlaySoundEffect("Common:click_normal");
        Scenes.Require("UI Root").Descendant("levelInfo").Active = true;
        // Spoken on the first tap only, for as long as this counter lives.
        if (!isPlayVoice)
            Common.PlaySoundEffect(BoardNextLevel.Voice);
        isPlayVoice = true;
    }

    [Callable]
    private void AniInFinish() => OnShowFinish?.Invoke();

    [Callable]
    private void AniOutFinish() => OnHideFinish?.Invoke();
}
