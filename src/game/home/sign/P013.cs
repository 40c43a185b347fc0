namespace Bixie.Game.Home;

/// <summary>
/// The sign maker: four trays in turn offer a board, a frame, stickers and a text, and the finished sign is kept.
/// </summary>
public sealed partial class P013 : PBase
{
    private const string Prefabs = "UI/P013Makesign/Prefabs/";
    private const float ScrollHintStrength = 5;
    private const int ClonePanelDepth = 60;

    public SceneObject m_BoardUILayer = null!;
    public SceneObject m_FrameUILayer = null!;
    public SceneObject m_PasterUILayer = null!;
    public SceneObject m_TextUILayer = null!;
    public SceneObject m_SignLayer = null!;
    public SceneObject m_HandLayer = null!;

    /// <summary>Where a dragged item counts as dropped on the sign.</summary>
    public BoxCollider2D m_CollisionBox = null!;

    public SortingLayer m_ClonePanelSortingLayerName;
    public int m_ClonePanelSortOrder;

    /// <summary>Keeps the finished sign on the screen, and stores nothing.</summary>
    public bool isDebug;

    private Tray[] trays = [];
    private SceneObject clonePanel = null!;

    /// <summary>One item is handled at a time; this is false while one is on its way.</summary>
    private bool m_TouchEanbled;

    /// <summary>From Next until the following tray is in. An item that lands meanwhile must not make the trays answer.</summary>
    private bool isBetweenSteps = true;

    public enum Step
    {
        NONE,
        BOARD,
        FRAME,
        PASTER,
        TEXT,
    }

    public Step m_CurrentStep { get; private set; }

    /// <summary>Whether the tray's items answer a touch.</summary>
    public bool TakesItems => m_TouchEanbled && !isBetweenSteps;

    public override void OnClickNextButton()
    {
        base.OnClickNextButton();
        var tray = trays.First(tray => tray.Step == m_CurrentStep);
        tray.Layer.Require<Animator>().Play($"{tray.Motion}UILayer@Out");
        if (m_CurrentStep == Step.PASTER)
            FixPasters();
        (m_TouchEanbled, isBetweenSteps) = (false, true);
    }

    protected override PageNumber GetPageNum() => PageNumber.P013;

    protected override void SuperStart()
    {
        base.SuperStart();
        trays =
        [
            new(Step.BOARD, m_BoardUILayer, "board", "Board", "Bixie:p013_vo01"),
            new(Step.FRAME, m_FrameUILayer, "frame", "Board", "Bixie:p013_vo02"),
            new(Step.PASTER, m_PasterUILayer, "paster", "Paster", "Bixie:p013_vo03"),
            new(Step.TEXT, m_TextUILayer, "text", "Board", "Bixie:p013_vo04"),
        ];
        foreach (var tray in trays)
        {
            tray.Layer.Require<AnimatorEvent>().animationEvent += (_, eventName) => AnimationEventCallback(tray, eventName);
            tray.Items.ForEach(ListenTo);
        }

        trays[^1].Items.ForEach(item => BixieUtils.SetSpriteNameByLang(item.Child("icon")));
        clonePanel = new SceneObject("clonePanel", UiRoot);
        clonePanel.Add(
            new Panel { Depth = ClonePanelDepth, SortingLayer = m_ClonePanelSortingLayerName, Order = m_ClonePanelSortOrder });
    }

    protected override void OnFinishLoading()
    {
        base.OnFinishLoading();
        BringIn(trays[0]);
    }

    private static void BringIn(Tray tray)
    {
        tray.Layer.Active = true;
        Common.PlaySoundEffect("Common:menu_in");
        Common.PlaySoundEffect(tray.Voice);
    }

    private void AnimationEventCallback(Tray tray, string eventName)
    {
        if (eventName == $"{tray.Motion}In")
            Begin(tray);
        else if (eventName == $"{tray.Motion}Out")
            GoOnFrom(tray);
    }

    private void Begin(Tray tray)
    {
        QXWidgetTools.ScrollViewAutoScroll(tray.Layer.GetInChildren<ScrollView>()!, ScrollHintStrength);
        (m_CurrentStep, m_TouchEanbled, isBetweenSteps) = (tray.Step, true, false);

        // Stickers are the one thing that a sign can do without.
        if (tray.Step == Step.PASTER)
            ShowNextBtn();
    }

    private void GoOnFrom(Tray tray)
    {
        if (trays.FirstOrDefault(next => next.Step > tray.Step) is { } next)
        {
            BringIn(next);
            return;
        }

        HandLaserEngraving(() =>
        {
            BoardRotateAnimation();
            GameFinishFunc();
        });
    }

    /// <param name="Keyword">What the names of its items contain.</param>
    /// <param name="Motion">What its animations and their events are named after.</param>
    private sealed record Tray(Step Step, SceneObject Layer, string Keyword, string Motion, string Voice)
    {
        public List<SceneObject> Items => NqUtils.GetChildrenByNameContainsRecursively(Layer, Keyword);
    }
}
