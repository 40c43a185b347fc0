using Bixie.Workbench.Commands;

namespace Bixie.Workbench.Tests;

/// <summary>What fails a run: any error, and any warning that nobody expected, from the launch to the end of shutdown.</summary>
public sealed class CountingTests
{
    private const string Slip = "not found SoundEffect key:Common:buton";

    // One misspelt key in the sounds of a story: the child hears nothing where the button's click should be.
    private const string Yard = """
        - { name: Camera, at: [0, 0, -10], Camera: 6 }
        - name: Art
          Timeline: { autoplay: true, length: 1, tracks: { sounds: { TMAudioEventTrack: { 0.1: "Common:buton" } } } }
        """;

    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_warning_fails_the_run_unless_the_errand_expects_it(bool expected)
    {
        Stage.AddFile("Scenes/Yard.scene.yaml", Yard);
        Roster<Scenario>.Add(typeof(Visit));
        Visit.Expects = expected ? [Slip] : [];
        Stage.ExpectWarning(Slip);

        var result = Playthrough.Run("visit");

        Assert.True(result is { Finished: true, Errors: 0 } && result.Warnings == (expected ? 0 : 1), $"{result}");
        Assert.Equal(!expected, result.IsFault);
        Assert.Contains(Slip, Stage.Logged);
    }

    [IsolatedFact]
    public void An_error_while_the_game_closes_fails_the_play()
    {
        Stage.AddFile("Scenes/Yard.scene.yaml", Yard + "\n- { name: keeper, Keeper: }");
        Roster<Scenario>.Add(typeof(Visit));
        Visit.Expects = [Slip];
        Stage.ExpectWarning(Slip);

        var (line, isFault) = PlayCommand.PlayOnce(["play", "visit"], seed: 1);

        Assert.True(isFault, line);
        Assert.EndsWith("errors=1 warnings=0", line);
        Assert.Equal(Keeper.Complaint, Assert.Single(Stage.TakeErrors()));
    }

    /// <summary>Fails to keep something when its scene goes, as a save that cannot be written would as the game closes.</summary>
    private sealed class Keeper : Component
    {
        public const string Complaint = "The yard could not be kept.";

        protected override void OnDestroy() => Log.Error(Complaint);
    }

    [Plays("visit")]
    private sealed class Visit : Scenario
    {
        public static string[] Expects { get; set; } = [];

        public override string FirstScene => "Yard";

        public override IEnumerable<string> ExpectedWarnings => Expects;

        protected override IEnumerable<Wait> Play()
        {
            yield return Wait.RealSeconds(1);
        }
    }
}
