using Bixie.Workbench.Bots.Home;

namespace Bixie.Workbench.Bots.Rooms;

/// <summary>A visit to one of the creative rooms: through its door in the home, and back.</summary>
[Plays("costume", "sign", "newspaper")]
public sealed class RoomScenario : HomeScenario
{
    public static IReadOnlyDictionary<string, string> Doors { get; } = new Dictionary<string, string>
    {
        ["costume"] = "Art/bixie",
        ["sign"] = "Art/display",
        ["newspaper"] = "Art/newspaper",
    };

    private string Door => Doors[Name.ToLowerInvariant()];

    /// <summary>The sign and the newspaper open only after a first battle.</summary>
    public override void Arrange()
    {
        Preferences.SetInt("firstFinishGame", 2);
        if (Door == "Art/newspaper")
            EditorBot.KeepPhotos();
    }

    protected override IEnumerable<Wait> Play()
    {
        yield return AtHome(new() { Door = Door });
        yield return PlayPagesUntil(HomeBot.Scene);
        yield return AtHome(new() { Stays = true });
    }
}
