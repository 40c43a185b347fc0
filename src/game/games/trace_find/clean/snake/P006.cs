/*
 * Sets up the snake's page and plays its opening and ending. SuperStart builds the rooms, the
 * boxes and the snake, and OnFinishLoading drops the snake in. Introduce shows the bar and the
 * banner and hands over to BossSwing, which leads into the first round. When no hits are left, Win
 * bursts the snake and GameFinishFunc closes the page. Board and Snake are null until InitMonster
 * has run.
 */
namespace Bixie.Game.Clean;

/// <summary>The Clean pair's second game: a snake of junk curls up, and one stroke from its head to its tail is a hit.</summary>
public sealed partial class P006 : CleanPage
{
    private const int Columns = 5;
    private const int Rows = 3;
    private const float EntryDelay = 1;
    private const float BannerSeconds = 2;

    /// <summary>Where the segments land, the head first.</summary>
    public List<int> m_MonsterBodysOriginalIndexList = [];

    public SceneObject m_UI_BossIn = null!;
    public SceneObject m_UI_Success = null!;

    /// <summary>The boxes under the snake. They give it its places, and are never traced themselves.</summary>
    private readonly Fill m_OriginalFill = Fill.Create(Columns);

    private TraceBoard board = null!;

    public override TraceBoard Board => board;

    public JunkSnake Snake { get; private set; } = null!;

    protected override PageNumber GetPageNum() => PageNumber.P006;

    protected override void SuperAwake()
    {
        base.SuperAwake();
        // Taken from the full count before any hit lowers it, so m_HitCount must be at least 1
        // here. A count of 5 gives 0.2 for each hit.
        m_ReduceOneTime = 1f / m_HitCount;
    }

    protected override void SuperStart()
    {
        base.SuperStart();
        List<SceneObject> houses = [AddHouse(0), AddHouse(-1), AddHouse(1)];
        houses.ForEach(static house => house.Child("trash2a").Active = false);
        houses[0].Name = "mainHouse";
        // Only the middle room gets a snake. The rooms on either side are just there to be seen.
        InitMonster(houses[0].Child("junkNode"));
    }

    protected override void OnFinishLoading()
    {
        base.OnFinishLoading();
        Tween.After(EntryDelay, () =>
        {
            Snake.MonsterIn(Introduce);
            Common.PlaySoundEffect("Bixie:p006_vo01");
        });
    }

    private void InitMonster(SceneObject root)
    {
        board = new(root, Link, Unlink, DrawFinishFunc);
        for (var index = 0; index < Columns * Rows; index++)
        {
            var box = Template.Instantiate(Prefabs + "junksBlank", root);
            // With its collider off a box cannot catch a touch meant for the segment above it.
            box.Require<Collider2D>().Enabled = false;
            m_OriginalFill.AddOneGridInfo(new() { GridStatus = Fill.GridStatus.BLANK, userData = box });
        }

        // The boxes must be in place before the snake is made, since its constructor puts each
        // segment at the position of its box.
        board.Arrange(m_OriginalFill, m_Spacing);
        Snake = new(m_OriginalFill, root, m_MonsterBodysOriginalIndexList);
        // The board watches the bodies and not the boxes, so Link and Unlink are handed a
        // segment's owner.
        foreach (var segment in Snake.Segments)
            board.Watch(segment.Owner);
    }

    private void Introduce()
    {
        UIBarIn();
        // The banner says the snake's name itself.
        m_UI_BossIn.Active = true;
        Heroine.PlayThenLoop("aniAmaze", "aniIdle");
        Tween.After(BannerSeconds, () =>
        {
            // Starts with the swing, so the snake first moves off 3 s after the banner's 2 s.
            BossSwing();
            Common.PlaySoundEffect("Bixie:p006_vo02");
        });
    }

    private void Win()
    {
        UIBarOut();
        ClearAllGrids(m_OriginalFill);
        // The flight to the centre waits for the head to be gone, and the cheer waits for the
        // flight.
        Snake.BossDie(() =>
        {
            Heroine.Play("aniSpeedUp", loop: true);
            FlyTo(Art.Position, CruiseSpeed).OnComplete(() => BixieHappy(GameFinishFunc));
        });
    }

    private void GameFinishFunc()
    {
        m_UI_Success.Active = true;
        Celebrate(Art);
        Tween.After(FinishSeconds, () =>
        {
            OutData();
            BixieFlyOut(Scenes.Require("bixieOutPosition").Position);
        });
    }
}
