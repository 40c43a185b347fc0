using Bixie.Desktop.Services;
using Bixie.Game;

namespace Bixie.Workbench.Playing;

/// <summary>Starts the game at any scene, and knows which page the player is looking at.</summary>
public static class Stagehand
{
    private const string TitleCall = "LoadFirstScene";

    /// <summary>A loading scene opened on its own leads where the game takes it most: on to a game, home, to a battle's next page.</summary>
    private static readonly Dictionary<string, PageNumber> LoadingTargets = new(StringComparer.OrdinalIgnoreCase)
    {
        [LoadingScene.Flight] = PageNumber.P001,
        [LoadingScene.Doors] = PageNumber.P101,
        [LoadingScene.White] = PageNumber.P002,
    };

    /// <summary>The scene on top, or null while a loading scene covers it.</summary>
    public static Scene? Page => LoadingScene.IsLoading ? null : Scenes.All[^1];

    public static bool HasScene(string name) => FileOf(name) is not null;

    public static bool IsShowing(string scene) => scene.Equals(Page?.Name, StringComparison.OrdinalIgnoreCase);

    /// <summary>Launches the game, which makes its application object, and goes straight on to the scene.</summary>
    /// <param name="player">Plays whatever has to be played to get to the scene as a player does.</param>
    public static Routine Open(string scene, Player player) => Routine.Start(Opening(FileOf(scene)?.Name ?? scene, player));

    private static ContentFile? FileOf(string scene) => ContentFiles.Find(SceneFile.Folder + scene, SceneFile.Ending);

    /// <summary>A game that is already running is not launched again: from the launch it goes on to the title.</summary>
    private static IEnumerable<Wait> Opening(string scene, Player player)
    {
        var isRunning = Scenes.Find(GameMessages.Receiver) is not null;
        if (!isRunning && HasScene(GameStart.LaunchScene))
            yield return GameStart.Run();
        else if (!isRunning)
            GameStart.RegisterClasses();
        if (scene == GameStart.LaunchScene)
        {
            if (!isRunning)
                yield break;
            // As after a relaunch: the title is not made ready beside all that the last run has left standing, which the
            // game itself never leaves for the title.
            yield return Scenes.Load(LoadingScene.BlankScene);
            yield return Scenes.Load(ApplicationScene.FIRST_SCENE_NAME);
            yield break;
        }
        foreach (var component in Scenes.Find(GameMessages.Receiver)?.Components ?? [])
            component.CancelCalls(TitleCall);
        if (LoadingTargets.TryGetValue(scene, out var target))
        {
            JoinBattleAt(target);
            LoadingScene.GotoScene(GameManager.PageSceneTable[target], scene);
            yield return Wait.Until(() => Scenes.All.Any(loaded => loaded.Name.Equals(scene, StringComparison.OrdinalIgnoreCase)));
            yield break;
        }

        var page = GameManager.PageSceneTable.FirstOrDefault(entry => entry.Value == scene).Key;
        JoinBattleAt(page);
        Roster<PageBot>.Create(scene)?.Arrange();
        if (page == PageNumber.P021)
            yield return Routine.Start(EndBattle(scene, player));
        else
            yield return Scenes.Load(scene);
    }

    // The result lies over a battle's end, and shows its photo. So the pair's second game, whose photo it is, is played to
    // its end as a player plays it, and the story that closes the pair is skipped by a tap on Next.
    private static IEnumerable<Wait> EndBattle(string result, Player player)
    {
        var pair = GamePair.All[0];
        var (game, story) = (GameManager.PageSceneTable[pair.SecondGame], GameManager.PageSceneTable[pair.FinishPage]);
        var bot = Roster<PageBot>.Create(game)!;
        bot.Arrange();
        yield return Scenes.Load(game);
        yield return Routine.Start(Playing(bot, player, until: () => IsShowing(story)));
        yield return Routine.Start(Playing(new StorySkipper(), player, until: () => IsShowing(result)));
    }

    private static IEnumerable<Wait> Playing(Bot bot, Player player, Func<bool> until)
    {
        bot.Start(player);
        yield return Wait.Until(() => until() || bot.HasFailed);
        bot.Stop();
    }

    // A page of a pair expects a run, so it is given the rest of its battle. The result is given the battle from its
    // second game on, which is the one to take the photo.
    private static void JoinBattleAt(PageNumber page)
    {
        var isResult = page == PageNumber.P021;
        if ((isResult ? GamePair.All[0] : GamePair.Of(page)) is not { } pair)
            return;
        var game = GameManager.Instance;
        (game.CurrentGameNumber, game.CurrentModelCloth) = (pair.FirstPage, 1);
        game.SetGameInfo(pair.FirstPage, GameManager.GameType.Battle);
        var run = game.GetGameInfo()!;
        run.currentPageNumber = isResult ? pair.SecondGame : page;
        run.mGameList.RemoveRange(0, run.mGameList.IndexOf(run.currentPageNumber) + 1);
        if (isResult)
            run.takePhotoGameNumber = pair.SecondGame;
    }

    /// <summary>Skips the story that closes a pair, as an impatient player does.</summary>
    private sealed class StorySkipper : Bot
    {
        protected override IEnumerable<Wait> Play()
        {
            while (true)
                yield return TapWhenShown("NextBtn/Next");
        }
    }
}
