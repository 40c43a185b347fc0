/*
 * Tests the start, success, finish and boss banners on an almost empty page, along with the switch
 * that shows one child per language. A banner is spawned from its template, made active and then
 * watched as time runs: its sound, its place, and its callback at the end. Game info and language
 * are set before the spawn wherever the banner depends on them.
 */
using static Bixie.Game.Tests.Toolkit.ToolkitStage;

namespace Bixie.Game.Tests.Toolkit;

public class BannerTests
{
    /// <summary>
    /// Training cheers already on its first page. A battle stays silent on page 1 and cheers on
    /// page 2.
    /// </summary>
    [IsolatedTheory]
    [InlineData(true, 1, true)]
    [InlineData(false, 1, false)]
    [InlineData(false, 2, true)]
    public void TheSuccessBannerCheersWhenARunIsWonAndThenHandsOver(bool isTraining, int page, bool cheers)
    {
        App.Language = Language.Chinese;
        Open(world: "- { name: PBase }");
        var type = isTraining ? GameManager.GameType.Training : GameManager.GameType.Battle;
        GameManager.Instance.SetGameInfo(PageNumber.P001, type);
        GameManager.Instance.GetGameInfo()!.currentPageNumber = (PageNumber)page;
        var (banner, finished) = (Spawn("SuccessEffect"), 0);
        banner.Require<SuccessEffect>().SetFinishCallBack(() => finished++);

        banner.Active = true;
        Stage.Frames(2);
        Assert.Equal(cheers, Common.IsPlaySoundEffect("Bixie:bixie_win"));
        Assert.Equal("finish_cn", banner.Descendant<SpriteWidget>("finish").SpriteName);
        Stage.Run(4);
        // By now the banner must have called back exactly once and switched itself off.
        Assert.Equal((1, false), (finished, banner.Active));
    }

    /// <summary>
    /// The last banner of a game lifts the bar from 300 to 660, while the boss banner leaves it at
    /// 300. The object without GivesWay must stay put in all three cases.
    /// </summary>
    [IsolatedTheory]
    [InlineData("UI/GeneralUI/Prefabs/SuccessEffect", 360)]
    [InlineData("UI/GeneralUI/Prefabs/FinishEffect", 360)]
    [InlineData("UI/MiniGameGenealUI/Prefabs/BossInEffect", 0)]
    public void TheDisplayMakesWayForAGamesLastBannerOnly(string template, float rise)
    {
        Open("{ name: bar, at: [0, 300], GivesWay: }, { name: stays, at: [0, 300] }");
        var banner = Template.Instantiate(template, Root);
        banner.Active = true;
        Stage.Run(0.6f);
        Assert.Equal(300 + rise, Root.Child("bar").LocalPosition.Y, 0.01f);
        Assert.Equal(300, Root.Child("stays").LocalPosition.Y);
    }

    [IsolatedFact]
    public void TheStartBannerSpeaksAndIsOffTheScreenWhenTheGameBegins()
    {
        Open();
        var banner = Spawn("StartEffect");
        banner.Active = true;
        Stage.RunUntil(() => Common.IsPlaySoundEffect("Bixie:bixie_start"), timeout: 0.5f);
        Stage.Run(1.35f);
        // The left edge is measured from the middle of the root, so beyond 900 the whole banner
        // has left on the right.
        Assert.True(banner.Child<Widget>("banner").RectIn(Root).Min.X > 900);
    }

    [IsolatedFact]
    public void AfterTheGreetingTheStartBannerHasAMomentBeforePlayBegins()
    {
        Open();
        var (banner, played) = (Spawn("StartEffect"), false);
        banner.Active = false;

        StartEffect.AfterGreeting(banner, () => played = true);

        // The checks fall at 2.9, 3.1, 4.4 and 4.6 seconds. They pin the banner's start to about 3
        // seconds and the beginning of play to about 1.5 seconds after it.
        Stage.Run(2.9f);
        Assert.False(banner.Active);
        Stage.Run(0.2f);
        Assert.True(banner.Active);
        Stage.Run(1.3f);
        Assert.False(played);
        Stage.Run(0.2f);
        Assert.True(played);
    }

    [IsolatedFact]
    public void OnlyTheChildInTheGamesLanguageStays()
    {
        // The English child starts switched off, so it must be turned on, not just left alone. The
        // child without a language mark has to go as well.
        Open("{ name: sign, SwitchObjectByLanguage: , children: [{ name: a@cn }, { name: a@en, active: false }, { name: a }] }");
        var sign = Root.Child<SwitchObjectByLanguage>("sign");
        Assert.Equal([false, true, false], sign.Owner.Children.Select(child => child.Active));
        Assert.Equal("a@en", sign.GetTargetLanguageObject("a")?.Name);
    }
}
