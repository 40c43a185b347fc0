namespace Bixie.Workbench.Bots.General;

/// <summary>
/// A page left alone for ten seconds, as by a child who has wandered off: what a calm screen costs. Only the bench needs it;
/// <c>still-home</c> is the home, <c>still-title</c> the title.
/// </summary>
[Plays(Home, Title)]
public sealed class StillScenario : Scenario
{
    private const string Home = "still-home", Title = "still-title";

    public override string FirstScene => Name == Title ? "P201_Home" : "P101Main";

    protected override IEnumerable<Wait> Play()
    {
        yield return Wait.RealSeconds(10);
    }
}
