using Bixie.Workbench.Bots.Home;
using Bixie.Workbench.Measuring;

namespace Bixie.Workbench.Bots.General;

/// <summary>
/// A new player's first days: every battle, a training game, the three rooms, and a restart that keeps it all. Played again in
/// the same home, the battles go on round the phone's rotation from wherever it stands.
/// </summary>
[Plays("tour")]
public sealed class TourScenario : HomeScenario
{
    private bool isNewPlayer;

    public override string FirstScene => Game.GameStart.LaunchScene;

    /// <summary>Nothing is stored yet.</summary>
    public override void Arrange() =>
        isNewPlayer = !Directory.Exists(Folders.Data) || !Directory.EnumerateFileSystemEntries(Folders.Data).Any();

    protected override IEnumerable<Wait> Play()
    {
        const int BattlesOnTheFirstDay = 3;
        yield return PlayPagesUntil(HomeBot.Scene);
        // A new player is called in the phone's own order, and so is one who comes back to it.
        GamePair? due = isNewPlayer ? GamePair.All[0] : null;
        for (var battle = 1; battle <= GamePair.All.Count; battle++)
        {
            yield return Do(Battle(due));
            due = LastBattle is { } played ? GamePair.All[(GamePair.All.ToList().IndexOf(played) + 1) % GamePair.All.Count] : null;
            if (battle == BattlesOnTheFirstDay)
                Clock.Set(Clock.Instant.AddDays(1));
        }

        yield return Do(TrainOnce());

        foreach (var door in Rooms.RoomScenario.Doors.Values)
        {
            yield return AtHome(new() { Door = door });
            yield return PlayPagesUntil(HomeBot.Scene);
        }

        yield return AtHome(new() { Stays = true });
        // Starting the game again takes code for processes and pipes; a bench leaves the restart to `play tour`.
        if (!Aside.IsMemoryCounted)
            Restart();
    }

    // The game is not told that it ends: what it has not stored by itself is lost, as in a power cut. It is then started again
    // as the player would start it, in a process of its own that finds nothing but what was stored.
    private static void Restart()
    {
        var kept = Aside.Run(() => HomecomingScenario.InNewProcess(Path.GetDirectoryName(Folders.Data)!, Clock.Instant));
        var had = Belongings.Now;
        Log.Info($"After the tour: {had}");
        if (kept != had)
            Log.Error($"The player had {had}. After a restart: {kept}.");
    }
}
