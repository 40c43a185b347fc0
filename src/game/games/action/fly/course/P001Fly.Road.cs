namespace Bixie.Game.Fly;

// Laying the road, with the saucer behind its end.
public sealed partial class P001Fly
{
    private const float RoadStart = 10;
    private const float UfoBeyondRoad = 13;
    private const float WorldBeyondRoad = 10;

    public List<P001LevelConfig> levelList = [];
    public P001LevelConfig learningLevel = new();

    private SceneObject mLevelLayer = null!;

    public int currentChooseLevel { get; private set; }

    public float learningRoadLength { get; private set; }

    public float roadLength { get; private set; }

    /// <summary>Where the world ends.</summary>
    public float realLength => roadLength + WorldBeyondRoad;

    public SceneObject ufoGo { get; private set; } = null!;

    private void LoadLevel()
    {
        var mGameLayer = art.Descendant("Game");
        mLevelLayer = mGameLayer.Child("Level");
        ClearLevel();

        var cursor = RoadStart;
        if (isNeedLearning)
            learningRoadLength = cursor = Lay(learningLevel, cursor);
        roadLength = Lay(levelList[currentChooseLevel], cursor);
        PlaceUfo();

        // The camera's rail.
        mGameLayer.Require<PolygonCollider2D>().Points = [Vector2.Zero, Vector2.Zero, new(realLength, 0)];
    }

    private void ClearLevel()
    {
        foreach (var child in mLevelLayer.Children)
            child.Destroy();
    }

    /// <summary>Returns where this road ends.</summary>
    private float Lay(P001LevelConfig road, float cursor)
    {
        var templates = art.Descendant("Obstacle");
        foreach (var template in road.level.Select(templates.Descendant))
        {
            var box = template.Require<BoxCollider2D>();
            var half = (box.Size.X - box.Offset.X) / 2;
            template.Clone(mLevelLayer).Teleport(new(cursor + half, template.Position.Y, 0));
            cursor += 2 * half;
        }

        return cursor;
    }

    private void PlaceUfo()
    {
        var ufoNo = GameManager.Instance.p001UfoNo = BixieUtils.RandomInt(1, UfoLooks);
        ufoGo = Common.InstantiateDump("UI/P001Fly1/Prefabs/ufo", mLevelLayer);
        ufoGo.Position = new(roadLength + UfoBeyondRoad, 0, 0);
        var skeleton = ufoGo.GetInChildren<Skeleton>()!;
        skeleton.Skin = $"ufo{ufoNo}";
        skeleton.Play("aniFly", loop: true);
        ufoGo.Active = false;
        NqWidgetTools.ChangeUISprite(UiRoot.Child("Screen_Top").Descendant<SpriteWidget>("ufo"), $"ufoicon{ufoNo}");
    }
}
