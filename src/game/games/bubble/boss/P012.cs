/*
 * Sets up the boss page and handles what lies outside the rounds: the grid around the king, his
 * entry, his health and his defeat. SuperStart builds the grid, OnFinishLoading lets the king
 * descend, and the landing shows the bar and starts the first round through BossBehaviour. Each
 * hit comes back to UIBarReduceAndCheckGameIsFinished, whose answer decides between another round
 * and BossDie. BossDie plays out a timed sequence that closes in GameFinishFunc.
 */
namespace Bixie.Game.Bubble;

/// <summary>The Bubble pair's second game: the Bubble King turns inside rings of balls, and must be hit through a gap.</summary>
public sealed partial class P012 : BubblePage
{
    private const string UIReduceId = "UIReduce";
    private const int m_RowWidth = 15;
    private const int m_RowHeight = 17;
    private const float EntryHeight = 5;
    private const float EntrySeconds = 2;
    private const float BriefingSeconds = 2;
    private const float ReduceSeconds = 0.3f;
    private const float BeatSeconds = 1;
    private const float BurstSeconds = 1.5f;

    /// <summary>Turns, and the grid with it. Its animator is the defeat.</summary>
    public SceneObject m_BossNode = null!;

    public SceneObject m_UI_Bar = null!;
    public SceneObject m_UI_BossIn = null!;
    public SceneObject m_UI_Success = null!;

    /// <summary>Hits still needed.</summary>
    public int m_HitCount = 4;

    private Skeleton boss = null!;
    private float m_ReduceOneTime;

    public enum BossState
    {
        SUMMON,
        IDLE,
        ATTACKED,
        DIE,
    }

    public BossState m_BossState { get; private set; } = BossState.IDLE;

    protected override string Prefabs => "UI/P012Bubble2/Prefabs/";

    private int Centre => m_PB.ballInfosList.Count / 2;

    private BossBar Health => new(m_UI_Bar);

    protected override PageNumber GetPageNum() => PageNumber.P012;

    protected override void SuperAwake()
    {
        base.SuperAwake();
        // Worked out once, before hits lower m_HitCount: 4 hits give steps of 0.25.
        m_ReduceOneTime = 1f / m_HitCount;
        boss = m_BossNode.Child<Skeleton>("popBoss");
    }

    protected override void SuperStart()
    {
        base.SuperStart();
        InitPuzzleBobble();
    }

    protected override void OnFinishLoading()
    {
        base.OnFinishLoading();
        BossIn(() =>
        {
            // The banner says the king's name itself.
            m_UI_BossIn.Active = true;
            UIBarIn();
            m_Bixie.PlayThenLoop("aniAmaze", "aniIdle");
            Common.PlaySoundEffect("Bixie:p012_vo01");
            Tween.After(BriefingSeconds, BossBehaviour);
        });
    }

    private void InitPuzzleBobble()
    {
        m_PB = PuzzleBobble.Create(m_RowWidth);
        // Rows alternate between 15 and 14 cells, so the 8 narrow rows lack one each: 15 * 17 - 8
        // = 247. Centre is then 123, which is column 7 of row 8, the exact middle; an even row
        // count or width would lose that.
        for (var cell = 0; cell < m_RowWidth * m_RowHeight - m_RowHeight / 2; cell++)
            m_PB.AddOneStaticBallInfo(new());
        foreach (var index in m_PB.GetBallInfoIndexListInTheRing(Centre, 1))
            PlaceBall(index, "top");
        // Puts the centre cell on the pivot, so that the grid turns about the king and not about
        // its corner.
        m_BobbleNode.Position -= CalculateBallLocalPositionByIndex(Centre);
    }

    private void BossIn(Action callback)
    {
        var colliders = m_BobbleNode.GetAllInChildren<Collider2D>();
        // Colliders stay off during the descent, so the moving grid sets off no contacts. The list
        // is taken now, so the anchors must already be in place.
        colliders.ForEach(collider => collider.Enabled = false);
        m_BossNode.LocalPosition += Vector3.UnitY * EntryHeight;
        m_BossNode.Active = true;
        m_BossNode.MoveLocalBy(-Vector3.UnitY * EntryHeight, EntrySeconds).OnComplete(() =>
        {
            colliders.ForEach(collider => collider.Enabled = true);
            callback();
        });
        Common.PlaySoundEffect("P012:p012_bossIn");
    }

    private void UIBarIn() => Health.Enter();

    private bool UIBarReduceAndCheckGameIsFinished()
    {
        var health = Health;
        Tween.Kill(UIReduceId);
        health.Drain(health.Fill.FillAmount - m_ReduceOneTime, ReduceSeconds).WithId(UIReduceId);
        // Counting 4, 3, 2, 1, only the fourth hit reaches 0 and answers true.
        if (--m_HitCount > 0)
            return false;
        Log.Info("GameFinish");
        return true;
    }

    private void BossDie()
    {
        // HitCore schedules no BossBehaviour after the last hit, so the state does not return to
        // IDLE and no further ball is handed out.
        m_BossState = BossState.DIE;
        // From the last hit, the animator starts at 1 s, the burst comes at 2 s, the bar leaves at
        // 3.5 s and the finish follows at 4.5 s.
        Tween.Sequence()
            .Wait(BeatSeconds)
            .Call(() => m_BossNode.Require<Animator>().Enabled = true)
            .Wait(BeatSeconds)
            .Call(Burst)
            .Wait(BurstSeconds)
            .Call(Health.Leave)
            .Wait(BeatSeconds)
            .Call(GameFinishFunc);

        void Burst()
        {
            boss.Owner.Child("p012_bossDie").Active = true;
            m_Bixie.Play("aniCheer", loop: true);
            Common.PlaySoundEffect("P012:p012_bossDefeat");
            Common.PlaySoundEffect("Pop:die");
        }
    }

    private void GameFinishFunc()
    {
        m_UI_Success.Active = true;
        Celebrate();
        // In debug the page stays on the success banner, and FinishGame is not called from here.
        if (isDebug)
            return;
        Tween.Sequence()
            .Wait(FinishSeconds)
            .Call(OutData)
            .Append(Heroine.MoveBy(-Vector3.UnitY * OffstageDepth, BeatSeconds))
            .Call(FinishGame);
    }
}
