/*
 * Stages the second game around its rounds, from the gathering of the ghosts to the final score.
 * Once loading is done, CombinationAnimation sends the ghosts to the king's place and calls
 * IntroduceBoss, which creates him and, after he has grown, starts the first round.
 * CreateGhostBoss sets boss and bossNumber, which the rounds rely on. When his health runs out,
 * BossDie waits for the death animation to report its end, then Ending plays the escape and
 * finishes the game.
 */
namespace Bixie.Game.Ghost;

/// <summary>The Ghost pair's second game: the ghosts gather into a king, who can be hit only while his shield is down.</summary>
public sealed partial class P004 : GhostPage
{
    /// <summary>
    /// Used for the king and the fire ball patterns; RaiseGhost and MakeRay use the base class's
    /// own private constant of the same name.
    /// </summary>
    private const string Prefabs = "UI/P004Ghost2/Prefabs/";
    private const int Kings = 3;
    private const float PauseSeconds = 1;
    private const float EarliestSetOff = 0.5f;
    private const float LatestSetOff = 1.5f;
    private const float GatherSeconds = 3;
    private const float KingGrowSeconds = 4;
    private const float BriefingSeconds = 2;
    private const float BonusSeconds = 150;
    private const float BonusPerSecond = 0.5f;

    public SceneObject m_BossNode = null!;
    public BossEffect m_UI_BossIn = null!;
    public SceneObject m_UI_Success = null!;

    private Animator boss = null!;
    private int bossNumber;

    protected override PageNumber GetPageNum() => PageNumber.P004;

    protected override void OnFinishLoading()
    {
        base.OnFinishLoading();
        Tween.After(PauseSeconds, () => CombinationAnimation(IntroduceBoss));
    }

    /// <summary>
    /// Half a point for each second left of 150, rounded down: 90 seconds of play give 30, 89 also
    /// give 30, and 150 or more give none.
    /// </summary>
    protected override void OutData() =>
        GameManager.Instance.P003Score += (int)Math.Max(0, (BonusSeconds - SecondsPlayed) * BonusPerSecond);

    private void CombinationAnimation(Action callback)
    {
        // Counts the ghosts yet to leave. The last to set off brings on the king, so the callback
        // runs once, whatever the random order, and while ghosts are still in flight.
        var waiting = m_GhostPostionTransfomList.Count;
        foreach (var place in m_GhostPostionTransfomList)
        {
            var skeleton = RaiseGhost(place);
            var ghost = skeleton.Owner;
            skeleton.Mirror = ColumnOf(place) == 0;
            ghost.ScaleTo(1, GrowSeconds);
            Common.PlaySoundEffectAfresh(AppearSound);
            Tween.Sequence()
                .Wait(Chance.Between(EarliestSetOff, LatestSetOff))
                .Call(SetOff)
                .Append(ghost.MoveTo(m_BossNode.Position, GatherSeconds))
                .Append(ghost.ScaleTo(0, GrowSeconds))
                .Call(() => ghost.Destroy());
        }

        void SetOff()
        {
            if (--waiting > 0)
                return;
            m_BossNode.Child("lights").Active = true;
            Common.PlaySoundEffect("P004:p004_bossAppear");
            Tween.After(PauseSeconds, callback);
        }
    }

    private void IntroduceBoss()
    {
        // Must come first: it draws bossNumber, which the banner and the icon below need.
        CreateGhostBoss(() =>
        {
            Common.PlaySoundEffect("Bixie:p004_vo01");
            Tween.After(BriefingSeconds, StartRound);
        });
        m_Bixie.SetTrigger("amaze");
        m_UI_BossIn.ChangeBoss(bossNumber);
        NqWidgetTools.ChangeUISprite(m_UI_Bar.Descendant<SpriteWidget>("ufoicon"), $"bossicon{bossNumber}");
        // The bar comes in as the king reaches full size, two seconds before the first round.
        Tween.After(KingGrowSeconds, () =>
        {
            UIBarIn();
            m_UI_BossIn.Owner.Active = true;
        });
    }

    private void CreateGhostBoss(Action callback)
    {
        bossNumber = Chance.Between(1, Kings);
        var king = Template.Instantiate($"{Prefabs}ghostBoss{bossNumber}", m_BossNode);
        boss = king.Require<Animator>();
        // The prefab's own scale is read as the target before the next line sets it to zero; in
        // the other order he would never grow.
        king.ScaleTo(king.LocalScale, KingGrowSeconds).OnComplete(callback);
        king.LocalScale = Vector3.Zero;
        TouchEventTrigger.GetTrigger(king).onTouchBegan += OnGhostBossTouchBegan;
        // One subscription serves all rounds, as the event comes each time he finishes summoning.
        OnEvent(king, "summonFinish", () =>
        {
            CreateFireBalls();
            RandomLaugh();
        });
    }

    /// <summary>
    /// Adds a handler and never removes it, so subscribing twice to the same event of one source
    /// would run the answer twice.
    /// </summary>
    private static void OnEvent(SceneObject source, string eventName, Action answer) =>
        source.Require<AnimatorEvent>().animationEvent += (_, raised) =>
        {
            if (raised == eventName)
                answer();
        };

    private void BossDie()
    {
        boss.SetTrigger("Die");
        // Taps during the death animation must not reduce the bar again and start a second death.
        m_BossState = BossState.CAN_NOT_TOUCH;
        Common.PlaySoundEffect("Ghost:die");
        Common.PlaySoundEffect("Effect:p004_bossDie");
        OnEvent(boss.Owner, "DieFinish", () =>
        {
            boss.Owner.Destroy();
            StartRoutine(Ending());
        });
    }

    private IEnumerable<Wait> Ending()
    {
        UIBarOut();
        yield return Wait.Seconds(PauseSeconds);
        // Waits until the last ghost has been raised, not until all have flown off.
        yield return StartRoutine(GhostsEscape());
        // Only schedules the end, two seconds ahead, so the success sign and the celebration still
        // have time to show.
        GameFinishFunc();
        m_UI_Success.Active = true;
        Celebrate();
    }
}
