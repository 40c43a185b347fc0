/*
 * Lists the training games as icons in a scroll view and starts the one that is clicked. The
 * icon's two-digit number ties everything together: it names the object, and cast to PageNumber it
 * is the game's page. On the way in, SuperAwake checks whether a training game has just been
 * finished, and OnFinishLoading then awards its heart. The scroll position is stored on leaving
 * and restored on return, except after a plain arrival from P101, which plays an intro instead.
 */
namespace Bixie.Game.Home;

/// <summary>The training room: a toy train with the twelve games in its windows. Each is played alone, for a heart.</summary>
public sealed class P102MainTraining : PBase
{
    public const int Games = 12;

    private const string ScrollKey = "P102ScrollViewPosx";
    private const float WidestList = 1536;
    private const float ShowOffStrength = 5;
    private const float ShowOffDelay = 0.5f;

    private LevelUI mLevelUI = null!;
    private ScrollView scrollView = null!;
    /// <summary>
    /// Kept from SuperAwake to OnFinishLoading, because CheckIsFinishGame marks the run as deleted
    /// and could not be asked a second time.
    /// </summary>
    private PageNumber? finishedGame;

    public P102MainTraining() => mNeedShowAds = true;

    /// <summary>
    /// Game 3 gives "gameIcon03"; OnGameIconClick reads the number back out of that name.
    /// </summary>
    public static string IconName(int game) => $"gameIcon{game:00}";

    protected override PageNumber GetPageNum() => PageNumber.P102;

    protected override void SuperAwake()
    {
        base.SuperAwake();
        mLevelUI = UiRoot.Descendant<LevelUI>("LevelUILayer");
        scrollView = UiRoot.Descendant<ScrollView>("Scroll View");
        finishedGame = CheckIsFinishGame();
        InitUI();

        if (finishedGame is null && GameManager.Instance.PrevPageNumber == PageNumber.P101)
        {
            UiRoot.Descendant<Animator>("gameIcon").Play("gameIcon@intro");
            QXWidgetTools.ScrollViewAutoScroll(scrollView, ShowOffStrength, ShowOffDelay);
            return;
        }

        // Only X is replaced; the list keeps its own height.
        scrollView.MoveTo(scrollView.Owner.LocalPosition.XY with { X = Preferences.GetFloat(ScrollKey) });

        // The place may have been stored in a window of another width.
        scrollView.RestrictWithinBounds(instantly: true);
    }

    protected override void OnFinishLoading()
    {
        base.OnFinishLoading();
        if (finishedGame is { } game)
            FinishLastGame(game);
    }

    /// <summary>The training game just finished, if any. Its run is closed at once, so that it never counts twice.</summary>
    private static PageNumber? CheckIsFinishGame()
    {
        // No run at all, a battle, or a training run not yet finished: each fails the pattern and
        // gives null.
        if (GameManager.Instance.GetGameInfo() is not
            { gameType: GameManager.GameType.Training, gameStatus: GameManager.GameStatus.Finish } run)
        {
            return null;
        }

        run.gameStatus = GameManager.GameStatus.Delete;
        // P011_1 counts as P011, since FinishLastGame turns the page into an icon number and needs
        // one that has an icon.
        return run.currentPageNumber == PageNumber.P011_1 ? PageNumber.P011 : run.currentPageNumber;
    }

    private void InitUI()
    {
        for (var game = 1; game <= Games; game++)
            UiRoot.Descendant(IconName(game)).GetOrAdd<WidgetEventDelegate>().OnSingleClick += OnGameIconClick;

        // The list is as wide as the screen, up to 1536: a root 1280 wide gives 1280, one 2048
        // wide gives 1536.
        var width = Math.Min(WidestList, UiRoot.Require<UIRoot>().Size.X);
        scrollView.Panel.Clip = Rect.Around(Vector2.Zero, new(width, UIRoot.Height));
        UiRoot.Descendant<Widget>("TouchMask").Width = width;
    }

    private void FinishLastGame(PageNumber game)
    {
        SetSceneTouchEnable(false);
        var landing = mLevelUI.AddHeart(UiRoot.Descendant(IconName((int)game)).Position, 1, 0);
        // Touch comes back when the heart lands, unless a loading screen is up by then.
        Tween.After(landing, () => SetSceneTouchEnable(!LoadingScene.IsLoading));
    }

    private void OnGameIconClick(WidgetEventDelegate sender)
    {
        Common.PlaySoundEffect("Common:click_normal");
        // Blocks further touches, so that no second icon can be chosen while the game is being
        // started.
        SetSceneTouchEnable(false);
        Preferences.SetFloat(ScrollKey, scrollView.Owner.LocalPosition.X);
        var game = (PageNumber)NqUtils.GetNumberIntFromString(sender.Owner.Name);
        // Has to come before PlayOrFinishGame, which is given no game of its own.
        GameManager.Instance.SetGameInfo(game, GameManager.GameType.Training);
        GameManager.Instance.PlayOrFinishGame();
    }
}
