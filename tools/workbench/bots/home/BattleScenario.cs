namespace Bixie.Workbench.Bots.Home;

/// <summary>A whole battle: from the phone, hanging up until the right caller is on it, back to the home and its next call.</summary>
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

    protected override IEnumerable<Wait> Play()
    {
        yield return AtHome(new() { Wanted = Pair });
        var heartsBefore = GameManager.Instance.GetHeartNum();

        yield return PlayPagesUntil(HomeBot.Scene);
        Hearts = GameManager.Instance.GetHeartNum() - heartsBefore;

        yield return AtHome(new() { Stays = true });
    }
}
