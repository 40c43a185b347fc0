namespace Bixie.Game.Ghost;

/// <summary>What both Ghost games share: the garden and its ghosts, Bixie's rays, the one-time lesson and the way out.</summary>
public abstract partial class GhostPage : PBase
{
    protected const float GrowSeconds = 0.4f;
    protected const string AppearSound = "P003:p003_ghostNormalAppear";

    private const string Prefabs = "UI/P003Ghost1/Prefabs/";
    private const int GhostKinds = 6;
    private const int PlacesPerRow = 3;
    private const float EffectSeconds = 2;
    private const float FinishSeconds = 2;
    private const float PhotoDelay = 0.1f;
    private const int PhotoPercent = 5;

    public Animator m_Bixie = null!;

    /// <summary>The nine hollows. The number in each name counts from the top left.</summary>
    public List<SceneObject> m_GhostPostionTransfomList = [];

    /// <summary>Holds effects, and ghosts and masks that are done for.</summary>
    public SceneObject m_GameNode = null!;

    /// <summary>Keeps the page from ending.</summary>
    public bool isDebug;

    /// <summary>A picture of the garden, without the buttons.</summary>
    public void ScreenShot(Action<Texture> callback) =>
        Scenes.Require("screenShot").Require<GameObjectScreenShot>().ScreenShot(callback);

    /// <summary>The row of one of the nine hollows, 0 at the top.</summary>
    protected static int RowOf(SceneObject place) => NqUtils.GetNumberIntFromString(place.Name) / PlacesPerRow;

    /// <summary>The column of one of the nine hollows, 0 at the left.</summary>
    protected static int ColumnOf(SceneObject place) => NqUtils.GetNumberIntFromString(place.Name) % PlacesPerRow;

    /// <summary>Adds this game's part to the pair's score.</summary>
    protected abstract void OutData();

    protected override void Update()
    {
        DrawRays();
        EndLessonWhenLeaving();
    }

    /// <summary>One of the six ghosts, in a puff of its colour. It has yet to grow.</summary>
    protected Skeleton RaiseGhost(SceneObject place)
    {
        var kind = Chance.Between(1, GhostKinds);
        var ghost = Template.Instantiate($"{Prefabs}ghost{kind}", place);
        ghost.LocalScale = Vector3.Zero;
        Burst($"p003_ghostIn{kind}", ghost.Position);
        return ghost.Require<Skeleton>();
    }

    protected void Burst(string effect, Vector3 position)
    {
        var burst = Template.Instantiate($"Particles/{effect}", m_GameNode);
        burst.Position = position;
        burst.Destroy(EffectSeconds);
    }

    protected void TakePhotoSoon(float delay = PhotoDelay) => Tween.After(delay, TakePhotoIfDue);

    protected void PerhapsTakePhoto() => PerhapsTakePhoto(PhotoPercent, PhotoDelay);

    protected void GameFinishFunc() => Tween.After(FinishSeconds, () =>
    {
        if (isDebug)
            return;
        OutData();
        FinishGame();
    });
}
