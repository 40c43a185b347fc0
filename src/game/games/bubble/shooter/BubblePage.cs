using static Bixie.Game.Bubble.P011Ball;

namespace Bixie.Game.Bubble;

/// <summary>What both Bubble games share: Bixie aims and throws, balls stick, pop and fall, and the clock runs.</summary>
public abstract partial class BubblePage : PBase
{
    protected const float FinishSeconds = 2;
    protected const float PhotoDelay = 0.1f;

    /// <summary>How far below her place Bixie is when out of sight; she takes a second for the way.</summary>
    protected const float OffstageDepth = 5;

    protected static readonly string[] Colours = ["red", "green", "purple", "yellow"];

    private const float BallGrowSeconds = 0.3f;

    /// <summary>No time is recorded.</summary>
    public bool isDebug;

    public SceneObject m_ShootPoint = null!;
    public SceneObject m_BallFollower = null!;
    public SceneObject m_BobbleNode = null!;
    public SceneObject m_DotsNode = null!;
    public SceneObject m_TouchEventArea = null!;

    /// <summary>Her parent is what turns round and moves, so that she keeps the ball in front of her.</summary>
    public Skeleton m_Bixie = null!;

    public GameObjectPool m_Pool = null!;
    public float m_Spacing = 1;
    public float m_BallSpeed = 20;

    public PuzzleBobble m_PB { get; protected set; } = null!;

    /// <summary>A ball waits and may be thrown.</summary>
    public bool m_TouchEnabled { get; protected set; }

    public P011Ball? WaitingBall => m_BallFollower.Children is [var ball, ..] ? ball.Get<P011Ball>() : null;

    /// <summary>The folder of this game's ball templates.</summary>
    protected abstract string Prefabs { get; }

    protected SceneObject Heroine => m_Bixie.Owner.Parent!;

    protected bool IsBallInPlay => m_ShootPoint.Children.Count + m_BallFollower.Children.Count > 0;

    /// <summary>Puts the next ball into Bixie's hand, if it is time for one.</summary>
    protected abstract void CreateDynamicBall();

    protected override void SuperStart()
    {
        base.SuperStart();
        var trigger = TouchEventTrigger.GetTrigger(m_TouchEventArea);
        trigger.onTouchBegan += OnTouchAims;
        trigger.onTouchMoved += OnTouchAims;
        trigger.onTouchEnded += OnTouchEnded;
    }

    protected void OutData() => GameManager.Instance.P011Time += SecondsPlayed;

    protected Vector3 CalculateBallLocalPositionByIndex(int index) => (m_PB.ballInfosList[index].Place * m_Spacing).WithZ(0);

    /// <summary>Fills a cell with a new ball of a colour, or with an anchor for "top".</summary>
    protected P011Ball PlaceBall(int index, string kind)
    {
        var ball = Template.Instantiate(Prefabs + kind, m_BobbleNode).Require<P011Ball>();
        ball.Owner.TeleportLocal(CalculateBallLocalPositionByIndex(index));
        var cell = m_PB.ballInfosList[index];
        (cell.userData, cell.isTop) = (ball, kind == "top");
        cell.tag = cell.isTop ? "" : kind;
        return ball;
    }

    /// <summary>Answers Bixie's animation of taking it.</summary>
    protected PlayedAnimation HandBall(string tag)
    {
        var ball = Template.Instantiate(Prefabs + tag, m_BallFollower);
        ball.Require<P011Ball>().status = BallStatus.NOT_SHOOT;
        ball.LocalScale = Vector3.Zero;
        ball.ScaleTo(1, BallGrowSeconds).Eased(Ease.OutBack);
        return m_Bixie.PlayThenLoop("aniGetPop", "aniIdlePop");
    }
}
