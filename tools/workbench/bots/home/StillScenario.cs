namespace Bixie.Workbench.Bots.Home;

/// <summary>
/// A page left alone for ten seconds, as by a child who has wandered off: what a calm screen costs. Only the bench needs it:
/// <c>still-home</c> is the home, once what a new player finds in the way there has been cleared and a call waits;
/// <c>still-title</c> the title. Only the ten seconds are measured.
/// </summary>
[Plays(Home, Title)]
public sealed class StillScenario : HomeScenario
{
    private const string Home = "still-home", Title = "still-title";

    private bool isStill;

    public override string FirstScene => Name == Title ? "P201_Home" : HomeBot.Scene;

    public override bool IsMeasured => isStill;

    protected override IEnumerable<Wait> Play()
    {
        if (Name == Home)
            yield return AtHome(new() { Stays = true });
        isStill = true;
        yield return Wait.RealSeconds(10);
    }
}
