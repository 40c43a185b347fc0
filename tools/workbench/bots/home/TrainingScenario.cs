/*
 * Lets a chooser bot open the game whose number is in the scenario's name, plays pages until the
 * training room is back, and sets Hearts to the gain between the two counts.
 */
using Bixie.Game.Toolkit;

namespace Bixie.Workbench.Bots.Home;

/// <summary>One game alone: from its window in the training room until its heart has landed there.</summary>
[Plays("train1", "train2", "train3", "train4", "train5", "train6", "train7", "train8", "train9", "train10", "train11", "train12")]
public sealed class TrainingScenario : Scenario
{
    public const float LandingSeconds = 1.5f;

    public override string FirstScene => TrainingRoomBot.Scene;

    protected override IEnumerable<Wait> Play()
    {
        var heartsBefore = GameManager.Instance.GetHeartNum();
        var chooser = new TrainingRoomBot { Game = NqUtils.GetNumberIntFromString(Name) };
        chooser.Start(Player);
        // The chooser's loop has no end of its own, so the start of loading is the sign to stop
        // it.
        yield return Wait.Until(() => LoadingScene.IsLoading);
        chooser.Stop();

        yield return PlayPagesUntil(TrainingRoomBot.Scene);
        yield return Wait.RealSeconds(LandingSeconds);
        Hearts = GameManager.Instance.GetHeartNum() - heartsBefore;
    }
}
