using Bixie.Game.Ghost;

namespace Bixie.Game.Tests;

public sealed class GhostGreetingTests
{
    // The page waits a fixed time for the fly-in that its scene's timeline plays, and then she speaks.
    [IsolatedFact]
    public void Bixie_has_flown_in_and_is_talking_when_the_page_greets()
    {
        Stage.Load("P003Ghost1");
        var bixie = Scenes.Require("PBase").Require<P003>().m_Bixie.Owner.Require<Skeleton>();

        Stage.Run(P003.FlyInSeconds);

        Assert.Equal("aniTalk", bixie.Current?.Name);
    }
}
