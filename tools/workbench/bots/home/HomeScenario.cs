namespace Bixie.Workbench.Bots.Home;

/// <summary>An errand that begins in the home.</summary>
public abstract class HomeScenario : Scenario
{
    public const string TrainingDoor = "Art/trainDoor";

    private HomeBot? resident;

    public override string FirstScene => HomeBot.Scene;

    public override void Stop()
    {
        resident?.Stop();
        base.Stop();
    }

    /// <summary>Answers the phone, where this pair has to be calling, and plays until the home is back.</summary>
    protected IEnumerable<Wait> Battle(GamePair pair)
    {
        yield return AtHome(new());
        var heartsBefore = GameManager.Instance.GetHeartNum();

        yield return PlayPagesUntil(HomeBot.Scene);
        Hearts += GameManager.Instance.GetHeartNum() - heartsBefore;
        if (Skill != Skill.Random && GameManager.Instance.GetGameInfo()?.currentPageNumber != pair.FinishPage)
            Log.Error($"The battle that begins with {pair.FirstPage} was not played to its end.");
    }

    /// <summary>Through the training room's door to one game, and home again once its heart has landed in the room.</summary>
    protected IEnumerable<Wait> TrainOnce()
    {
        yield return AtHome(new() { Door = TrainingDoor });
        yield return PlayPagesUntil(() => Stagehand.Page is { Name: not (HomeBot.Scene or TrainingRoomBot.Scene) });
        yield return PlayPagesUntil(TrainingRoomBot.Scene);
        yield return Wait.RealSeconds(TrainingScenario.LandingSeconds);
        yield return Finger.Push(Key.Back);
        yield return Wait.Until(() => Stagehand.IsShowing(HomeBot.Scene));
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
