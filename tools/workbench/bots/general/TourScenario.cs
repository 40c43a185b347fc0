using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using Bixie.Desktop.Startup;
using Bixie.Testing;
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
        Restart();
    }

    // The game is not told that it ends: what it has not stored by itself is lost, as in a power cut.
    private static void Restart()
    {
        var kept = Aside.Run(() =>
        {
            var belongings = ComeHomeInFreshCopy(Path.GetDirectoryName(Folders.Data)!, Clock.Instant);
            // The copy is let go, so that a tour played again in this process does not find the last one's still here.
            PeakMemory.CollectAll();
            return belongings;
        });
        Log.Info($"After the tour: {Belongings.Now}");
        if (kept != Belongings.Now)
            Log.Error($"The player had {Belongings.Now}. After a restart: {kept}.");
    }

    // Nothing of the copy may be left in the caller's frame once it has been unloaded.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static string ComeHomeInFreshCopy(string home, DateTimeOffset now)
    {
        // A copy that can be unloaded gives back all it held, as a bench of several tours in one process needs. Unloading
        // one while other copies of the game play beside it, as tests and several seeds do, has crashed the whole process
        // now and then; a tour that is itself a copy keeps its restart's copy until the process ends.
        var copy = new FreshCopy(isCollectible: AssemblyLoadContext.GetLoadContext(typeof(TourScenario).Assembly)
            == AssemblyLoadContext.Default);
        try
        {
            return copy.Twin(new Func<string, DateTimeOffset, string>(BelongingsOnComingHome).Method)
                .CreateDelegate<Func<string, DateTimeOffset, string>>()(home, now);
        }
        finally
        {
            if (copy.IsCollectible)
                copy.Unload();
        }
    }

    private static string BelongingsOnComingHome(string home, DateTimeOffset now)
    {
        Folders.UseHome(home);
        Clock.Set(now);
        GameFolders.MountContent();
        var belongings = Playthrough.Run(HomecomingScenario.Errand).IsFault ? "the game did not come up cleanly" : Belongings.Now;
        App.Shutdown();
        Content.ReleaseUnused();
        return belongings;
    }
}
