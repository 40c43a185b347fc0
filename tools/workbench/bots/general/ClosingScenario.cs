using Bixie.Workbench.Bots.Home;
using Bixie.Workbench.Bots.Rooms;

namespace Bixie.Workbench.Bots.General;

/// <summary>
/// A child plays on from the title, answering calls and going through any door that is open, until the window is closed at
/// a moment that nobody chose. Half of the closes wait after it for a moment that is easily missed: a loading scene, or
/// hearts in the air.
/// </summary>
[Plays("closing")]
public sealed class ClosingScenario : HomeScenario
{
    private const float LatestClose = 420;

    /// <summary>
    /// Where the child goes from the home; null answers the phone. Callers take turns, so the training room finds the games
    /// that the first few calls do not.
    /// </summary>
    private static readonly string?[] Doors = [null, null, TrainingDoor, TrainingDoor, .. RoomScenario.Doors.Values];

    /// <summary>The rooms that open with the first battle.</summary>
    private static readonly string[] LaterDoors = [RoomScenario.Doors["sign"], RoomScenario.Doors["newspaper"]];

    public override string FirstScene => Game.GameStart.LaunchScene;

    /// <summary>Photos for the newspaper, and so also pictures that must outlive the close.</summary>
    public override void Arrange() => EditorBot.KeepPhotos();

    protected override IEnumerable<Wait> Play()
    {
        Do(Wander());
        var moment = Time.Real + Dice.Between(0, LatestClose);
        yield return Wait.Until(() => Time.Real >= moment);
        yield return Dice.Below(4) switch
        {
            0 => Wait.Until(() => LoadingScene.IsLoading),
            1 => Wait.Until(() => OwedHearts.InFlight > 0),
            _ => Wait.Frame,
        };

        Log.Info($"Closing the window in {Scenes.All[^1].Name}, {Time.Real:0.00} s after the start.");
        Finger.CloseWindow();
    }

    private IEnumerable<Wait> Wander()
    {
        yield return PlayPagesUntil(HomeBot.Scene);
        while (true)
        {
            var isOpen = Preferences.GetInt("firstFinishGame") > 0;
            var door = Dice.Pick(Doors.Where(door => isOpen || !LaterDoors.Contains(door)).ToList());
            if (door == TrainingDoor)
            {
                yield return Do(TrainOnce());
                continue;
            }

            yield return AtHome(new() { Door = door });
            yield return PlayPagesUntil(HomeBot.Scene);
        }
    }
}
