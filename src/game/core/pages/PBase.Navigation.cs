using static Bixie.Game.Core.PageNumber;

namespace Bixie.Game.Core;

// The ways out of a page.
public abstract partial class PBase
{
    private const float ThrottleSeconds = 0.5f;

    /// <summary>False while a game is played alone, from the training room.</summary>
    public static bool IsBattle => GameManager.Instance.GetGameInfo() is { gameType: GameManager.GameType.Battle };

    /// <summary>Confetti and a fanfare for a game that is won, over the whole art unless a place is given.</summary>
    public static SceneObject Celebrate(SceneObject? place = null)
    {
        var confetti = BixieUtils.ShowParticles("Particles/finish", place ?? Scenes.Require("Art"), isSoundEffect: true);
        Common.PlaySoundEffect("Common:win");
        return confetti.Owner;
    }

    public void GotoScene(string sceneName, string loadingSceneName)
    {
        LoadingScene.GotoScene(sceneName, loadingSceneName);
        SetSceneTouchEnable(false);
    }

    /// <summary>Goes to another page behind the doors.</summary>
    public void GotoPage(PageNumber page) => GotoScene(GameManager.Instance.GetSceneName(page), LoadingScene.Doors);

    /// <summary>Ends the page because its work is done. The last page of a run counts the run's hearts.</summary>
    public void FinishGame()
    {
        var game = GameManager.Instance;
        if (game.GetGameInfo() is { mGameList.Count: 0 })
            game.TempHeartNum = CaculateGetHeartNumber();
        game.LastFinishGameNumber = GetPageNum();

        if (GetPageNum() is P013 or P014 or P015)
            GotoPage(P101);
        else
            game.PlayOrFinishGame();
    }

    public int CaculateGetHeartNumber() =>
        GameManager.Instance.GetGameInfo() is { gameType: GameManager.GameType.Battle } ? CaculateBattleHeartNumber() : 1;

    public virtual int CaculateBattleHeartNumber() => BattleHearts.Collect(GetPageNum());

    [Callable]
    public virtual void OnClickGoback()
    {
        if (!QXUtils.CanClick("back", ThrottleSeconds))
            return;
        Common.PlaySoundEffect(ButtonSound);
        GotoPage(GetPageNum() is P013 or P014 or P015 or P031 or P102 ? P101 : AbandonRun());
    }

    [Callable]
    public void OnClickGohome()
    {
        if (!QXUtils.CanClick("gohome", ThrottleSeconds))
            return;
        Common.PlaySoundEffect(ButtonSound);
        GotoPage(GetPageNum() == P102 ? P101 : P201);
    }

    internal void OnBackKey()
    {
        if (GetPageNum() == P201)
            QXUtils.CallAction_Void(QXUtils.ACTION_VOID_CONFIRM_QUIT, "");
        else if (GetPageNum() == P101)
            OnClickGohome();
        else if (GetPageNum() != P107)
            OnClickGoback();
    }

    internal void Reload() => GotoPage(GetPageNum());

    /// <summary>Answers with the page that the run was started from.</summary>
    private static PageNumber AbandonRun()
    {
        var run = GameManager.Instance.GetGameInfo();
        run?.gameStatus = GameManager.GameStatus.Delete;
        return run is { gameType: GameManager.GameType.Training } ? P102 : P101;
    }
}
