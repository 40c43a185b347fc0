namespace Bixie.Game.Core;

public sealed partial class GameManager
{
    private GameInfo? mGameInfo;

    public enum GameType
    {
        /// <summary>One game alone, from the training room.</summary>
        Training,

        /// <summary>A whole pair, from the phone.</summary>
        Battle,
    }

    public enum GameStatus
    {
        Play,

        /// <summary>Its last page has finished.</summary>
        Finish,

        /// <summary>Abandoned, or already credited by the training room.</summary>
        Delete,
    }

    /// <summary>The current run; null before the first.</summary>
    public GameInfo? GetGameInfo() => mGameInfo;

    /// <summary>Starts a new run in place of any old one. A battle is named by its pair's first page.</summary>
    public void SetGameInfo(PageNumber gameNumber, GameType gameType)
    {
        var pair = GamePair.StartingWith(gameNumber);
        if (gameType == GameType.Training)
        {
            mGameInfo = new() { gameType = gameType, mGameList = [pair?.FirstGame ?? gameNumber] };
            return;
        }

        if (pair is null)
            throw new ArgumentException($"No pair begins with {gameNumber}.", nameof(gameNumber));
        var photoPage = BixieUtils.Hit() ? pair.FirstGame : pair.SecondGame;
        mGameInfo = new() { gameType = gameType, mGameList = [.. pair.Pages], takePhotoGameNumber = photoPage };

        // Training, or a battle that was abandoned, may have left something in it.
        ResetResult(pair);
    }

    /// <summary>Goes on to the run's next page, or ends the run when none is left.</summary>
    public void PlayOrFinishGame()
    {
        if (mGameInfo is not { } run)
            return;
        if (CurrentModelCloth == 0)
            DrawCallerOutfit();

        if (run.mGameList.Count > 0)
            PlayNextPage(run);
        else
            FinishRun(run);
    }

    private void PlayNextPage(GameInfo run)
    {
        run.currentPageNumber = run.mGameList[0];
        run.mGameList.RemoveAt(0);
        var isSettingOut = run.gameType == GameType.Training || GamePair.StartingWith(run.currentPageNumber) is not null;
        LoadingScene.GotoScene(GetSceneName(run.currentPageNumber), isSettingOut ? LoadingScene.Flight : LoadingScene.White);
    }

    private void FinishRun(GameInfo run)
    {
        if (run.gameStatus != GameStatus.Finish)
            OwedHearts.Won.Add(run.gameType == GameType.Battle ? Math.Max(1, TempHeartNum) : 1);
        run.gameStatus = GameStatus.Finish;
        if (run.gameType == GameType.Battle)
            Scenes.Load(GetSceneName(PageNumber.P021), LoadMode.Additive);
        else
            LoadingScene.GotoScene(GetSceneName(PageNumber.P102), LoadingScene.Doors);
    }

    /// <summary>A run of pages: one battle, or one training game.</summary>
    public sealed class GameInfo
    {
        /// <summary>The pages still to play.</summary>
        public required List<PageNumber> mGameList { get; init; }

        public GameType gameType { get; init; }

        public GameStatus gameStatus { get; set; }

        public PageNumber currentPageNumber { get; set; }

        /// <summary>The page on which a battle's photo is taken.</summary>
        public PageNumber takePhotoGameNumber { get; set; }

        public bool isTakePhoto { get; set; }
    }
}
