namespace Bixie.Workbench.Playing;

/// <summary>A pair's whole battle: the home's bot answers the phone, and the pages' bots play on until they are home again.</summary>
public abstract class BattleScenario(GamePair pair) : Scenario
{
    public override string FirstScene => Home;

    private static string Home => GameManager.PageSceneTable[PageNumber.P101];

    private static string Result => GameManager.PageSceneTable[PageNumber.P021];

    /// <summary>Turns the rotation until this pair is the next to call.</summary>
    public override void Arrange()
    {
        foreach (var _ in GamePair.All.TakeWhile(earlier => earlier != pair))
            GameManager.Instance.GetNextGameNumber();
    }

    protected override IEnumerable<Wait> Play()
    {
        yield return PlayPagesUntil(Result);
        Hearts = GameManager.Instance.TempHeartNum;
        if (Skill != Skill.Random && GameManager.Instance.GetGameInfo()?.currentPageNumber != pair.FinishPage)
            Log.Error($"The battle that was played is not {Name}.");
        yield return PlayPagesUntil(Home);
    }
}
