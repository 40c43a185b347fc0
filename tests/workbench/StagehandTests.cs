using Bixie.Desktop;
using Bixie.Desktop.Services;
using Bixie.Game.Core;
using Bixie.Workbench.Playing;

namespace Bixie.Workbench.Tests;

public class StagehandTests
{
    // A loading scene is always on its way somewhere, so one that is opened alone is given the way the game takes it most.
    [IsolatedTheory]
    [InlineData(LoadingScene.Flight, "P001Fly1")]
    [InlineData(LoadingScene.Doors, "P101Main")]
    [InlineData(LoadingScene.White, "P002Fly2")]
    public void A_loading_scene_opened_alone_covers_the_screen_and_leads_on(string loading, string page)
    {
        var opening = Stagehand.Open(loading, new Player(new DesktopHost(new ClosedWorld()), Skill.Skilled, seed: 1));
        Stage.RunUntil(() => !opening.IsRunning);
        Assert.True(LoadingScene.IsLoading);
        Stage.RunUntil(() => Stagehand.IsShowing(page));
    }
}
