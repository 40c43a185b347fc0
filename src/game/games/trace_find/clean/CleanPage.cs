namespace Bixie.Game.Clean;

/// <summary>What both Clean games share: the row of rooms, the boxes and their hint, Bixie's flights and the clock.</summary>
public abstract partial class CleanPage : PBase
{
    protected const string Prefabs = "UI/P005Clean1/Prefabs/";
    protected const float HouseWidth = 13.63f;
    protected const float FinishSeconds = 2;

    private const string PlainBox = "UI/P005Clean1/Sprite/box";
    private const string LitBox = "UI/P005Clean1/Sprite/box2";
    private const float GridFadeSeconds = 0.2f;
    private const int PhotoPercent = 20;

    /// <summary>Tints the rooms in turn, so that a child sees that she is getting on.</summary>
    public List<Color> roomLights = [Color.White];

    public SpriteRenderer m_FingerSprite = null!;

    /// <summary>The solution of each puzzle.</summary>
    public List<PathInfo> m_PathConfig = [];

    /// <summary>From one cell to the next.</summary>
    public float m_Spacing = 1;

    /// <summary>Keeps this page's time out of the pair's.</summary>
    public bool isDebug;

    private PathFingerHint hint = null!;

    /// <summary>The puzzle in play.</summary>
    public abstract TraceBoard Board { get; }

    public IEnumerable<SceneObject> Solution =>
        m_PathConfig[Board.ConfigNumber].path.Select(index => TraceBoard.CellOf(Board.FillObject, index));

    protected SceneObject Art { get; private set; } = null!;

    /// <summary>A picture of the room that the camera is at, without the buttons.</summary>
    public void ScreenShot(Action<Texture> callback)
    {
        var shot = Art.Child<GameObjectScreenShot>("screenShot");
        shot.Owner.Position = Camera.Main.Owner.Position;
        shot.ScreenShot(callback);
    }

    protected static void LightBox(SceneObject box, bool isOnPath) =>
        box.Require<SpriteRenderer>().Sprite = Content.Load<Sprite>(isOnPath ? LitBox : PlainBox);

    protected static void ClearAllGrids(Fill grid)
    {
        foreach (var info in grid.gridInfos)
            TraceBoard.CellOf(grid, info.indexInList).Require<SpriteRenderer>().FadeTo(0, GridFadeSeconds);
    }

    protected override void SuperAwake()
    {
        base.SuperAwake();
        Art = Scenes.Require("Art");
        hint = new(m_FingerSprite);
        Heroine = m_BixiePosition.Child<Skeleton>("bixie");
        m_BixieLastPosition = m_BixiePosition.Position;
    }

    /// <param name="place">Counts along the row, from the house where the camera starts.</param>
    protected SceneObject AddHouse(int place)
    {
        var house = Template.Instantiate(Prefabs + "house", Art);
        house.Position += Vector3.UnitX * (HouseWidth * place);
        house.Descendant<SpriteRenderer>("room").Color = roomLights[Math.Abs(place) % roomLights.Count];
        return house;
    }

    protected void ShowFingerHint(float startDelay, Action? onCycle = null) => hint.Show(Solution, startDelay, onCycle);

    protected void HideFingerHint() => hint.Hide();

    /// <summary>Cheers a solved puzzle. The battle's photo is taken at one of them, the last at the latest.</summary>
    protected void Praise(SceneObject place, bool isLast, float photoDelay)
    {
        HideFingerHint();
        BixieUtils.ShowParticles("Particles/p005_correctsmall", place, isSoundEffect: true);
        if (CheckCanTakePhoto() && (isLast || NqUtils.RandomProbability(PhotoPercent, 100)))
            Tween.After(photoDelay, TakePhotoIfDue);
    }

    protected void OutData()
    {
        if (!isDebug)
            GameManager.Instance.P005Time += SecondsPlayed;
    }

    /// <param name="path">Cell indices, the start first.</param>
    public record struct PathInfo(List<int> path);
}
