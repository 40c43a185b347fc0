namespace Bixie.Game.Find;

/// <summary>What both Find games share: the toys, a story on "Art", and the clock that decides the hearts.</summary>
public abstract class FindPage : PBase
{
    /// <summary>How many toys are looked for in the first game, and given back in the second.</summary>
    public const int LostToys = 5;

    protected const int AllToys = 20;

    /// <summary>One move at a time: false from each answer until the next question is there.</summary>
    public bool canTouch { get; protected set; }

    /// <summary>Whether the clock runs.</summary>
    protected bool isFindingStatus { get; set; }

    protected SceneObject Art { get; private set; } = null!;

    protected Timeline playable { get; private set; } = null!;

    protected Skeleton mBixieSk { get; private set; } = null!;

    /// <summary>Toys are told apart by the names of their sprites.</summary>
    protected static string ToyName(int number) => $"item{number:D2}";

    protected static void ShowToy(SpriteWidget picture, string toyName) => NqWidgetTools.ChangeUISprite(picture, toyName);

    protected override void SuperAwake()
    {
        base.SuperAwake();
        Art = Scenes.Require("Art");
        playable = Art.Require<Timeline>();
        mBixieSk = Art.Descendant<Skeleton>("bixie");
    }

    protected override void OnFinishLoading()
    {
        base.OnFinishLoading();
        playable.Play();
    }

    protected override void Update()
    {
        if (isFindingStatus)
            GameManager.Instance.P007FindTime += Time.Delta;
    }
}
