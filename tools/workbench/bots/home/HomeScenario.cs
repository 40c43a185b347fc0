namespace Bixie.Workbench.Bots.Home;

/// <summary>An errand that begins in the home.</summary>
public abstract class HomeScenario : Scenario
{
    private HomeBot? resident;

    public override string FirstScene => HomeBot.Scene;

    public override void Stop()
    {
        resident?.Stop();
        base.Stop();
    }

    /// <summary>Lets a bot play the home, whatever the skill, until it is done or the home is being left.</summary>
    protected Routine AtHome(HomeBot bot)
    {
        return Do(Steps());

        IEnumerable<Wait> Steps()
        {
            (resident = bot).Start(Player);
            yield return Wait.Until(() => bot.IsDone || bot.HasFailed || LoadingScene.IsLoading);
            bot.Stop();
        }
    }
}
