using Bixie.Workbench.Bots.Home;

namespace Bixie.Workbench.Bots.General;

/// <summary>From the launch through the title to the home, and no further.</summary>
[Plays(Errand)]
public sealed class HomecomingScenario : Scenario
{
    public const string Errand = "homecoming";

    protected override IEnumerable<Wait> Play()
    {
        yield return PlayPagesUntil(HomeBot.Scene);
    }
}
