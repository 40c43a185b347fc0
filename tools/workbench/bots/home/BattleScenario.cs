namespace Bixie.Workbench.Bots.Home;

/// <summary>A whole battle: from the phone back to the home and its next call.</summary>
[Plays("find", "ghost", "fly", "clean", "run", "bubble")]
public sealed class BattleScenario : HomeScenario
{
    private GamePair Pair => Name.ToLowerInvariant() switch
    {
        "find" => GamePair.Find,
        "ghost" => GamePair.Ghost,
        "fly" => GamePair.Fly,
        "clean" => GamePair.Clean,
        "run" => GamePair.Run,
        _ => GamePair.Bubble,
    };

    /// <summary>Turns the rotation until this pair is the next to call.</summary>
    public override void Arrange()
    {
        foreach (var _ in GamePair.All.TakeWhile(earlier => earlier != Pair))
            GameManager.Instance.GetNextGameNumber();
    }

    protected override IEnumerable<Wait> Play()
    {
        yield return Do(Battle(Pair));
        yield return AtHome(new() { Stays = true });
    }
}
