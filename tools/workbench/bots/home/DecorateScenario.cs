namespace Bixie.Workbench.Bots.Home;

/// <summary>Home from the first battle: the gift, the entrance, a level-up, the guide, and spending every heart.</summary>
[Plays("decorate")]
public sealed class DecorateScenario : HomeScenario
{
    public override void Arrange()
    {
        var game = GameManager.Instance;
        Preferences.SetInt("firstFinishGame", 1);
        game.SetLevelUpNum(game.GetNeedLevelUpNum());
        game.PrevPageNumber = GamePair.Find.FinishPage;
    }

    protected override IEnumerable<Wait> Play()
    {
        yield return AtHome(new() { Stays = true });
    }
}
