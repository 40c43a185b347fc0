/*
 * Leads the player from the loaded scene to a room that can be used, by a route that depends on
 * the page they came from. OnFinishLoading offers the daily bonus first, and IntroFinish then
 * picks the route: from outside the intro timeline plays, from P102 Bixie walks home, and
 * otherwise neither happens. All routes meet in IntroFinish2, which handles the level-up, the
 * opening words, one guide at most and a bubble. Progress through the guides is kept in
 * Preferences, so it outlasts the visit.
 */
using static Bixie.Game.Core.PageNumber;

namespace Bixie.Game.Home;

// Coming home: the daily gift, Bixie's entrance, the level-up, the one-time guides and an invitation.
public sealed partial class P101Main
{
    private const string FirstBattleKey = "firstFinishGame";
    private const string SecondBattleKey = "secondFinishGame";
    private const string OpeningWordsKey = "needShowGender";

    // The steps of a one-time guide; before these it is 0.
    private const int GuideDue = 1;
    private const int GuideShown = 2;

    private const float IntroPollSeconds = 0.1f;

    private Timeline playable = null!;

    private static PageNumber CameFrom => Game.PrevPageNumber;

    /// <summary>From the title, a game or a finish page.</summary>
    private static bool CameFromOutside => CameFrom is (>= P001 and <= P012) or >= P201;

    private static bool CameFromCrafts => CameFrom is PageNumber.P013 or P014 or P015;

    /// <summary>
    /// Coming from P013 with P013 as the last finished game gives false; with any other value, None
    /// included, the craft counts as left unfinished.
    /// </summary>
    private static bool LeftCraftUnfinished => CameFromCrafts && CameFrom != Game.LastFinishGameNumber;

    private static bool HasFinishedBattle => Preferences.GetInt(FirstBattleKey) > 0;

    protected override void OnFinishLoading()
    {
        base.OnFinishLoading();
        SetSceneTouchEnable(true);
        // Null means there is no dialog this time, and the intro starts at once. Otherwise it
        // waits until the dialog is hidden.
        if (DailyBonus.ShowDialog() is not { } bonus)
        {
            IntroFinish();
            return;
        }

        bonus.OnHideEventCallback += () =>
        {
            RefreshUI();
            StartRoutine(IntroAfterGoodbye());
        };
    }

    // Bixie finishes her goodbye to the present before she greets the player, who would otherwise hear neither whole.
    private IEnumerable<Wait> IntroAfterGoodbye()
    {
        yield return Wait.Until(() => !Common.IsPlaySoundEffect(DailyBonus.GoodbyeVoice));
        IntroFinish();
    }

    private void SetUiForArrival()
    {
        if (!CameFromCrafts)
        {
            // Shows the controls at once after P102, or when today's bonus is already taken and
            // the player is not from outside. In the other cases they stay hidden until
            // IntroFinish2 fades them in.
            SetUiVisible(CameFrom == P102 || (Game.IsGetBonusToday() && !CameFromOutside), false);
            return;
        }

        art.Require<Animator>().Play("art@idle");
        if (LeftCraftUnfinished)
            ReopenDecoMenu();
    }

    private void IntroFinish()
    {
        if (CameFromOutside)
        {
            PlayIntro();
        }
        else if (CameFrom == P102)
        {
            SetSceneTouchEnable(false);
            // Must come before WalkHome: it may show the controls, which puts Bixie at her home
            // place, and WalkHome then sets her back on the doorstep. It also turns touches on
            // again, so the walk can be interrupted.
            IntroFinish2();
            WalkHome();
        }
        else
        {
            IntroFinish2();
        }
    }

    private void PlayIntro()
    {
        SetSceneTouchEnable(false);
        mBixie.Owner.Require<BixieModel>().HideShadow(isWithAni: false);
        playable.Enabled = true;
        // Asks every 0.1 seconds whether the timeline has ended; the check cancels itself when it
        // has.
        CallEvery(nameof(CheckIntroTimelineFinish), IntroPollSeconds, IntroPollSeconds);
        Common.PlaySoundEffect("Bixie:p101_vo01");
    }

    [Callable]
    private void CheckIntroTimelineFinish()
    {
        if (playable.IsPlaying)
            return;
        CancelCalls(nameof(CheckIntroTimelineFinish));
        IntroFinish2();
    }

    private void IntroFinish2()
    {
        CheckLevelUp();
        // Stands before ShowDueGuide, which sets the key for these words. In the other order they
        // would play along with the guide and not on the next arrival.
        ShowGenderTip();
        ShowDueGuide();
        // Back to the menu the player set out from, with no celebration and no bubble.
        if (LeftCraftUnfinished)
        {
            ReopenDecoMenu();
            return;
        }

        if (CameFromCrafts)
            CelebrateNewPicture();
        // Cleared only after the checks above have used it; cleared sooner, a finished craft would
        // look unfinished.
        Game.LastFinishGameNumber = None;
        NextBubble.Show();
        // Controls that already show are not faded in a second time.
        if (!isUiVisible)
            SetUiVisible(true, true);
        SetSceneTouchEnable(true);
    }

    private void ShowDueGuide()
    {
        // One guide per arrival: if both are due, the second waits for the next one. Each moves
        // from GuideDue to GuideShown and so appears once.
        if (Preferences.GetInt(FirstBattleKey) == GuideDue)
        {
            SetUiVisible(true, false);
            phoneScript.SetSmallVisible(false);
            GuideMask.LoadGuideMask(decorations.BuildButton).SetMaskClickCallback(OnGuideTapped);
            Preferences.SetInt(OpeningWordsKey, 1);
            Preferences.SetInt(FirstBattleKey, GuideShown);
        }
        else if (Preferences.GetInt(SecondBattleKey) == GuideDue)
        {
            Common.ShowFirstTimeRate();
            Preferences.SetInt(SecondBattleKey, GuideShown);
        }
    }

    // While the guide points at the decorations, a waiting call keeps quiet and its hand out of sight: one hand points at a time.
    private void OnGuideTapped()
    {
        OnBuildBtnClick();
        if (!decorations.IsMenuOpen)
            phoneScript.SetSmallVisible(true);
    }

    /// <summary>Bixie's words after the player's first visit to the decorations.</summary>
    private static void ShowGenderTip()
    {
        if (Preferences.GetInt(OpeningWordsKey) != 1)
            return;
        Preferences.SetInt(OpeningWordsKey, 0);
        Common.PlaySoundEffect("Bixie:bixie_openning1");
        Common.PlaySoundEffect("Bixie:bixie_openning2");
        QXUtils.RegisterNotification();
    }

    /// <summary>
    /// Called by SetUiForArrival and again by IntroFinish2, where it also hides controls that
    /// ShowDueGuide may have shown.
    /// </summary>
    private void ReopenDecoMenu()
    {
        decorations.ReopenMenu();
        SetUiVisible(false, false);
    }
}
