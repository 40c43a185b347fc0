/*
 * Plays the level-up show and stores its result. Show creates the layer from its template;
 * OnCreate pays the hearts, raises the stored level and sets the two houses, before and after.
 * Once the animation is idle a tap plays the way out, and OnLevelUpFinish destroys the layer and
 * raises OnLevelUpEnd. Creating a layer therefore always costs a level's hearts, so the caller
 * must check first that a level is due.
 */
namespace Bixie.Game.Home;

/// <summary>The show in which the house grows by a level. The new level is stored as the show begins.</summary>
public sealed class LevelupLayer : Component
{
    private const string TemplatePath = "UI/P101Main_UI/levelUI/Prefabs/levelUp";

    private Animator mAnimator = null!;

    public delegate void EventParams();

    /// <summary>
    /// Raised only at the very end of the show, so a caller can still subscribe after Show has
    /// returned.
    /// </summary>
    public event EventParams? OnLevelUpEnd;

    public int mCurrentLevel { get; private set; }

    /// <summary>
    /// HomeLevelUp reads it when the show ends, to choose the house's new look.
    /// </summary>
    public int mNextLevel { get; private set; }

    /// <summary>The show has played, and a tap will end it.</summary>
    public bool IsWaitingForTap => mAnimator.IsIn("levelUp@idle");

    public static LevelupLayer Show()
    {
        var show = Template.Instantiate(TemplatePath, Scenes.Require("UI Root/Screen_Center"));
        BixieUtils.ResetTransform(show);
        BixieUtils.AutoSetLabel(show);
        Common.PlaySoundEffect("Bixie:p101_vo04");
        Common.PlaySoundEffect("P101:p101_levelUp");
        return show.Require<LevelupLayer>();
    }

    protected override void OnCreate()
    {
        var game = GameManager.Instance;
        (mCurrentLevel, mNextLevel) = (game.GetHouseLevel(), game.GetHouseLevel() + 1);
        // Hearts beyond the need are kept: 12 gathered with 10 needed leaves 2. This comes before
        // SetHouseLevel, while the need is still read at the old level.
        game.SetLevelUpNum(game.GetLevelUpNum() - game.GetNeedLevelUpNum());
        game.SetHouseLevel(mNextLevel);

        ShowHouse(Owner.Descendant("before"), mCurrentLevel);
        ShowHouse(Owner.Descendant("after"), mNextLevel);
        Owner.Descendant("levelUpMask").GetOrAdd<WidgetEventDelegate>().OnSingleClick += OnMaskClick;
        mAnimator = Owner.Require<Animator>();
        Common.PlaySoundEffect("P101:sfx_30");
    }

    private static void ShowHouse(SceneObject stand, int level)
    {
        stand.Child<SpriteWidget>("house").SpriteName = $"houseIcon{level:00}";
        HouseLevel.ShowStar(stand.Child<SpriteWidget>("star"), level);
    }

    private void OnMaskClick(WidgetEventDelegate sender)
    {
        // Earlier taps are ignored, so the show cannot be cut short.
        if (IsWaitingForTap)
            mAnimator.Play("levelUp@out");
    }

    [Callable]
    private void PlayRewardSound()
    {
        Common.PlaySoundEffect("P101:sfx_27");
        Common.PlaySoundEffect("Bixie:p101_vo09");
    }

    [Callable]
    private void OnLevelUpFinish()
    {
        Owner.Destroy();
        OnLevelUpEnd?.Invoke();
    }
}
