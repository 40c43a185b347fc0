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

    /// <summary>The pair that called for the last battle.</summary>
    protected GamePair? LastBattle { get; private set; }

    /// <summary>Answers the phone, where <paramref name="due"/> has to be calling if given, and plays until the home is back.</summary>
    protected IEnumerable<Wait> Battle(GamePair? due = null)
    {
        yield return AtHome(new());
        var pair = LastBattle = GamePair.StartingWith(GameManager.Instance.CurrentGameNumber);
        if (due is not null && pair != due)
            Log.Error($"The phone offered the battle that begins with {pair?.FirstPage}, where {due.FirstPage} was due.");
        var heartsBefore = GameManager.Instance.GetHeartNum();

        yield return PlayPagesUntil(HomeBot.Scene);
        Hearts += GameManager.Instance.GetHeartNum() - heartsBefore;
        if (Skill != Skill.Random && GameManager.Instance.GetGameInfo()?.currentPageNumber != pair?.FinishPage)
            Log.Error($"The battle that begins with {pair?.FirstPage} was not played to its end.");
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
            resident = null;
        }
    }
}
