/*
 * Lays a level out in the grid, brings Bixie in and plays on until no ball row is left. SuperAwake
 * loads the levels before SuperStart fills m_PB from one of them; the entrance and the start
 * effect then lead to Begin. NextBallOrFinish chooses between another ball and the end by the
 * grid's lowest ball row.
 */
namespace Bixie.Game.Bubble;

/// <summary>The Bubble pair's first game: Bixie clears the balls that block the pipe.</summary>
public sealed partial class P011_1 : BubblePage
{
    private const string FirstPlayKey = "IsFirstPlay_P011";
    private const int EmptyRowPairs = 3;
    private const float PauseSeconds = 1;
    // At least the hint's fade: the content check holds it to its template.
    internal const float HintOutSeconds = 0.5833333f;

    /// <summary>The level played in debug mode.</summary>
    public int m_DebugConfigNum;

    /// <summary>Closes the pipe above the anchors.</summary>
    public SceneObject m_Lid = null!;

    public SceneObject m_UI_Start = null!;
    public SceneObject m_UI_Finish = null!;
    public SceneObject m_Tutorial = null!;

    private List<BallConfig> m_Config = [];

    protected override string Prefabs => "UI/P011Bubble1/Prefabs/";

    /// <summary>
    /// Under the grid's node a flying ball no longer counts for IsBallInPlay, which looks only
    /// below the shoot point and the follower.
    /// </summary>
    protected override SceneObject FlightNode => m_BobbleNode;

    [Callable]
    public void HideHint()
    {
        // The hint's collider goes off at once, so a second tap cannot restart the fade; the touch
        // area comes back only when the hint is gone.
        m_Tutorial.Require<Collider2D>().Enabled = false;
        m_Tutorial.Require<Animator>().Play("tutorial@out");
        Tween.After(HintOutSeconds, () => (m_Tutorial.Active, m_TouchEventArea.Require<Collider2D>().Enabled) = (false, true));
    }

    protected override PageNumber GetPageNum() => PageNumber.P011_1;

    protected override void SuperAwake()
    {
        base.SuperAwake();
        m_Config = BallConfig.LoadAll();
        Log.Info($"Bubble levels: {m_Config.Count}");
    }

    protected override void SuperStart()
    {
        base.SuperStart();
        BixieUtils.AutoSetLabel(m_Tutorial);
        InitPuzzleBobble();
        BixieIn(() => StartEffect.Show(m_UI_Start, Begin));
    }

    protected override void SuperDestroy()
    {
        Common.StopSoundEffect(FuseSound);
        base.SuperDestroy();
    }

    private void InitPuzzleBobble()
    {
        const int Width = BallConfig.RowWidth;
        const int RowPair = 2 * Width - 1;
        // Debug mode indexes the list directly, so m_DebugConfigNum must lie between 0 and Count -
        // 1.
        var level = isDebug ? m_Config[m_DebugConfigNum] : Chance.Pick(m_Config);
        m_PB = PuzzleBobble.Create(Width);
        // Cells run from the bottom up. With a Width of 8, a pair of rows has 8 + 7 = 15 cells: 45
        // stay empty, then come the level's tags, then 15 anchors.
        string[] cells = [.. Enumerable.Repeat("", EmptyRowPairs * RowPair), .. level.Tags, .. Enumerable.Repeat("top", RowPair)];
        foreach (var kind in cells)
        {
            m_PB.AddOneStaticBallInfo(new());
            if (kind.Length > 0)
                PlaceBall(m_PB.ballInfosList.Count - 1, kind);
        }

        // Half the distance between the outer centres of a full row: 3.5 for 8 balls spaced 1
        // apart. Shifting the node left by it centres the grid.
        var halfWidth = m_Spacing * (Width - 1) / 2;
        m_Lid.LocalPosition = CalculateBallLocalPositionByIndex(m_PB.ballInfosList.Count - 1).WithX(halfWidth);
        m_BobbleNode.Position -= Vector3.UnitX * halfWidth;
        m_LastLowestBallRowIndex = m_PB.GetLowestBallRowIndex();
    }

    private void BixieIn(Action callback)
    {
        // The goal is read before the next line lowers her, so she rises to where she stood;
        // swapped, she would stay below.
        Heroine.MoveTo(Heroine.Position, PauseSeconds).OnComplete(callback);
        Heroine.Position -= Vector3.UnitY * OffstageDepth;
        Common.PlaySoundEffect("Common:moveback");
    }

    private void Begin()
    {
        NextBallOrFinish();
        if (DataManager.instance.ContainsGlobleData(FirstPlayKey))
            return;
        DataManager.instance.SaveGlobleData(FirstPlayKey, true);
        ShowHint();
    }

    private void ShowHint()
    {
        (m_Tutorial.Active, m_TouchEventArea.Require<Collider2D>().Enabled) = (true, false);
        Common.PlaySoundEffect("Bixie:p011_vo01");
    }

    private void NextBallOrFinish()
    {
        if (m_PB.GetLowestBallRowIndex() != PuzzleBobble.None)
        {
            CreateDynamicBall();
            return;
        }

        Log.Info("GameFinish");
        Tween.After(PauseSeconds, GameFinishFunc);
        TakePhotoIfDue();
    }

    private void GameFinishFunc()
    {
        m_UI_Finish.Active = true;
        m_Bixie.Play("aniCheer", loop: true);
        Celebrate();
        if (IsBattle)
            Common.PlaySoundEffect("Bixie:p005_vo04");
        Tween.After(FinishSeconds, () =>
        {
            if (!isDebug)
                OutData();
            FinishGame();
        });
    }
}
