/*
 * Checks that atlas requests are answered only while an AtlasLoader is active: otherwise Request
 * returns false and the callback is not run.
 */
namespace Bixie.Game.Tests;

public class AtlasLoaderTests
{
    private const string Tag = "UI/GeneralUI/Atlas/Common";

    [IsolatedFact]
    public void ItAnswersEachRequestOnceAndOnlyWhileItIsActive()
    {
        Stage.Show("- { name: loader, AtlasLoader: }");
        var loader = Scenes.Require("loader");
        List<Atlas> received = [];

        loader.Active = false;
        Assert.False(Atlas.Request(Tag, received.Add));
        loader.Active = true;
        Assert.True(Atlas.Request(Tag, received.Add));
        // With a loader active, an unknown tag throws instead of returning false.
        Assert.Throws<ContentException>(() => Atlas.Request("UI/Nowhere", received.Add));

        loader.Destroy();
        Stage.Frames(1);
        Assert.False(Atlas.Request(Tag, received.Add));
        // Of the three requests for this tag only the middle one was answered.
        Assert.Same(Content.Load<Atlas>(Tag), Assert.Single(received));
    }
}
