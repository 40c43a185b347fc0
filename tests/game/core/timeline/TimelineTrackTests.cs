/*
 * Checks when a timeline fires its events, what a jump leaves out, and how broken entries are
 * reported. Story builds a scene with one track of calls and a StoryEar, which writes down a
 * letter for a call it receives, so its text shows both number and order. The tests then let time
 * run, set it or skip ahead, and compare that text.
 */
namespace Bixie.Game.Tests;

public class TimelineTrackTests
{
    [IsolatedFact]
    public void AnEventFiresOnceForEachForwardPassOverItsStart()
    {
        var (timeline, ear) = Story("""
            { 0: [{ _go: ear, methedName: A }, { _go: ear, methedName: B }], 1: { _go: ear, methedName: C } }
            """);
        Assert.Equal("AB", ear.Heard);

        (float Time, string Heard)[] scrubs = [(3, "ABC"), (4, "ABC"), (0.5f, "ABC"), (2, "ABCC"), (1, "ABCCC"), (1, "ABCCC")];
        // C starts at 1. The way to 3 passes it, going on to 4 or back to 0.5 does not, and 2
        // passes it again. Going back from 2 to exactly 1 fires it too, but setting 1 once more
        // does not.
        foreach (var (time, heard) in scrubs)
        {
            timeline.Time = time;
            Assert.Equal(heard, ear.Heard);
        }

        timeline.Stop();
        timeline.Play();
        Stage.Frames(1);
        // Stopping has rewound the story, so the two events at 0 fire again in the first frame.
        Assert.Equal("ABCCCAB", ear.Heard);
    }

    [IsolatedFact]
    public void ASkippedStretchFiresNothingButWhatComesAfterItDoes()
    {
        var (timeline, ear) = Story("""
            { 1: { _go: ear, methedName: A }, 2: { _go: ear, methedName: B }, 4: { _go: ear, methedName: C } }
            """);
        Stage.Run(0.5f);

        timeline.SkipTo(3);
        // A at 1 and B at 2 lie in the skipped stretch and stay silent. From 3, another 1.5
        // seconds reach 4.5 and pass C at 4.
        Assert.Equal((3f, ""), (timeline.Time, ear.Heard));
        Stage.Run(1.5f);
        Assert.Equal("C", ear.Heard);

        timeline.SkipTo(timeline.Duration);
        Assert.False(timeline.IsPlaying);
    }

    [IsolatedFact]
    public void AMessageToAnObjectThatIsGoneIsDroppedButOneThatNobodyTakesIsAnError()
    {
        var (timeline, ear) = Story("{ 1: { _go: ear, methedName: Unknown }, 2: { _go: ear, methedName: A } }");
        Assert.Contains("Unknown", Assert.Single(timeline.Check()));
        Stage.Run(1.5f);
        Assert.Contains("Unknown", Assert.Single(Stage.TakeErrors()));

        // Destroyed at 1.5, before the message for A is due at 2. The component can still be read
        // afterwards, and has heard nothing.
        ear.Owner.DestroyNow();
        Stage.Run(1);
        Assert.Equal("", ear.Heard);
    }

    [IsolatedFact]
    public void AStoryAsksForItsSoundsAndLeavesAFadedCharacterInvisible()
    {
        Stage.ExpectWarning("not found SoundEffect key:Common:unheard");
        Stage.Show("""
            - name: Art
              Timeline:
                autoplay: true
                length: 3
                tracks:
                  sounds: { TMAudioEventTrack: { 1: "Common:unheard" } }
                  wolf: { SkeletonAlphaTrack: { 1: { duration: 0.99, alphaFrom: 1, alphaTo: 0 } } }
              children: [{ name: wolf, from: Characters/Wolf }]
            """);
        var wolf = Scenes.Require("wolf").Require<Skeleton>();
        Assert.Contains("Common:unheard", Assert.Single(Scenes.Require("Art").Require<Timeline>().Check()));
        // The check returns its finding without logging it. The warning comes only when the story
        // reaches the sound at 1.
        Assert.DoesNotContain(Stage.Logged, line => line.Contains("Common:unheard"));

        Stage.Run(1.5f);
        Assert.Single(Stage.Logged, "not found SoundEffect key:Common:unheard");
        // At 1.5 the fade is 0.5 of its 0.99 seconds in, which leaves an alpha of about 0.495.
        Assert.Equal(0.5f, wolf.Alpha, 0.05f);

        // Now past both the fade and the story's length of 3, the wolf must stay at exactly 0 and
        // not return to its first alpha.
        Stage.Run(2);
        Assert.Equal(0, wolf.Alpha);
    }

    private static (Timeline, StoryEar) Story(string clips)
    {
        // With two dollar signs only double braces insert a value, so the single ones stay part of
        // the YAML.
        Stage.Show($$"""
            - name: Art
              Timeline: { autoplay: true, length: 5, tracks: { calls: { CustomEventTrack: {{clips}} } } }
              children: [{ name: ear, StoryEar: {} }]
            """);
        return (Scenes.Require("Art").Require<Timeline>(), Scenes.Require("ear").Require<StoryEar>());
    }

    private sealed class StoryEar : Component
    {
        public string Heard { get; private set; } = "";

        /// <summary>
        /// Events find this method by its name, so renaming it breaks the stories above.
        /// </summary>
        [Callable]
        private void A() => Heard += "A";

        [Callable]
        private void B() => Heard += "B";

        [Callable]
        private void C() => Heard += "C";
    }
}
