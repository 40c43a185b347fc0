/*
 * Checks that the finish and boss banners take their pictures from the pair of games being played,
 * and what the finish banner does in training. Game info is set first, then Banner opens the page,
 * creates the banner under its root and makes it active. The first test goes through all pairs and
 * compares atlases; the second looks at the layers that are switched on.
 */
using static Bixie.Game.Core.GameManager;
using static Bixie.Game.Core.PageNumber;

namespace Bixie.Game.Tests.Toolkit;

public class PairBannerTests
{
    private static GameManager Game => GameManager.Instance;

    [IsolatedFact]
    public void EveryPairsBannersShowItsOwnPicturesInThePlayersLanguage()
    {
        App.Language = Language.Chinese;
        ProbePage.ReplaceAllScenes();
        var atlases = new HashSet<string>();
        foreach (var pair in GamePair.All)
        {
            Game.SetGameInfo(pair.FirstPage, GameType.Battle);
            var finish = Banner(pair.FirstGame, "UI/GeneralUI/Prefabs/FinishEffect").Descendant<SpriteWidget>("finish");
            var boss = Banner(pair.SecondGame, "UI/MiniGameGenealUI/Prefabs/BossInEffect");
            var name = boss.Descendant<SpriteWidget>("bossname");
            Assert.Equal(("finish_cn", "bossname_cn"), (finish.SpriteName, name.SpriteName));
            // Both boss pictures must come from the same atlas as the finish banner of the pair.
            Assert.All([name, boss.Descendant<SpriteWidget>("boss")], part => Assert.Equal(finish.Atlas!.Name, part.Atlas!.Name));
            // Add returns false for a name already in the set, so two pairs sharing an atlas would
            // fail here.
            Assert.True(atlases.Add(finish.Atlas!.Name));

            var calls = 0;
            // No stage time has passed since the banner became active, so the callback is attached
            // before the banner can end.
            boss.Require<BossEffect>().SetFinishCallBack(() => calls++);
            Stage.Run(2.1f);
            Assert.Equal((1, false), (calls, boss.Active));
        }
    }

    [IsolatedFact]
    public void InTrainingTheFinishBannerShowsSuccessAndStillCallsBack()
    {
        ProbePage.ReplaceAllScenes();
        Game.SetGameInfo(P003, GameType.Training);
        var banner = Banner(P003, "UI/GeneralUI/Prefabs/FinishEffect");
        var isOver = false;
        banner.Require<FinishEffect>().SetFinishCallBack(() => isOver = true);

        // In training the finish layer gives way to the success banner inside it, yet the callback
        // set on the finish banner must still run.
        Assert.Equal((false, true), (banner.Child("finishLayer").Active, banner.Child("SuccessEffect").Active));
        Stage.RunUntil(() => isOver, timeout: 4);
    }

    private static SceneObject Banner(PageNumber page, string template)
    {
        var banner = Template.Instantiate(template, ProbePage.Open(page).UiRoot);
        banner.Active = true;
        return banner;
    }
}
