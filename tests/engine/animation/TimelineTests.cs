/*
 * Plays a timeline whose tracks move, animate and activate objects and call methods, both at
 * normal pace and by jumping to its end. Show builds the scene with the timeline waiting, and
 * Heard reads what its call track and the NoteTrack defined below have sent to the page's Witness.
 */
namespace Bixie.Engine.Tests.Animation;

public class TimelineTests
{
    /// <summary>
    /// A track's name is also its target unless "on" gives another. Grow starts at 2 and lasts 1,
    /// which makes the whole timeline 3 s long.
    /// </summary>
    private static Timeline Show()
    {
        Doll.AddFiles();
        Stage.AddFile("Grow.clip.yaml", ".: { scale: { 0: 1, 1: 2 } }");
        Stage.Show("""
            - name: Art
              Timeline:
                tracks:
                  doll: { +x: { 0: -4, 2 Linear: 0 }, play: { 0: idle, 2: wink loop }, clip: { 2: Grow } }
                  sign_active: { on: sign, active: { 1: true } }
                  page: { call: { 0: Hear start, 1.5: Hear middle, end: Hear end } }
                  notes: { on: page, NoteTrack: { 1: short, 2: { text: long, duration: 0.5 } } }
              children: [{ name: doll, at: [1, 0], Skeleton: Doll }, { name: sign, active: false }]
            - { name: page, Witness: {} }
            """);
        return Scenes.Require("Art").Require<Timeline>();
    }

    private static List<string> Heard => Scenes.Require("page").Require<Witness>().Heard;

    [IsolatedFact]
    public void ItWaitsOnItsFirstFramePlaysToItsEndAndLetsGo()
    {
        var timeline = Show();
        var doll = timeline.Owner.Child("doll");
        // The first frame shows before Play: the authored 1 plus the first key, -4. No calls go
        // out yet.
        Assert.Equal(-3, doll.LocalPosition.X);
        Assert.Empty(Heard);

        timeline.Track("sign_active").Muted = true;
        timeline.Play();
        Assert.Equal(3, Stage.RunUntil(() => !timeline.IsPlaying), 0.02f);
        Assert.Equal(["start", "short", "middle", "long", "end"], Heard);
        Assert.False(timeline.Owner.Child("sign").Active);
        Assert.Equal((1, 2), (doll.LocalPosition.X, doll.LocalScale.X));

        // Once the end is reached the timeline no longer writes the position, so one set by hand
        // must stay.
        doll.LocalPosition = Vector3.Zero;
        Stage.Frames(2);
        Assert.Equal(Vector3.Zero, doll.LocalPosition);
    }

    [IsolatedFact]
    public void JumpingToTheEndShowsTheLastFrameAndAnotherStoryCanFollow()
    {
        Stage.AddFile("After.timeline.yaml", "tracks: { doll: { y: { 0: 0, 1: 7 } } }");
        var timeline = Show();
        var doll = timeline.Owner.Child("doll");
        timeline.Play();
        Stage.Frames(5);
        timeline.Time = timeline.Duration;

        Assert.False(timeline.IsPlaying);
        // "start" was heard in the frames before. The jump then runs track by track, so the rest
        // of the page's calls come before the notes, whatever their times.
        Assert.Equal(["start", "middle", "end", "short", "long"], Heard);
        Assert.Equal(("wink", true), (doll.Require<Skeleton>().Current!.Name, timeline.Owner.Child("sign").Active));

        timeline.Play("After");
        Stage.RunUntil(() => !timeline.IsPlaying);
        // The new story moves y alone, and x stays where the first one left it.
        Assert.Equal(new(1, 7, 0), doll.LocalPosition);
    }

    private sealed class Note : TimelineClip
    {
        public string Text { get; set; } = "";
    }

    private sealed class NoteTrack : TimelineTrack<Note>
    {
        /// <summary>
        /// Index of the first clip not yet sent. It only grows, so no clip is sent twice by the
        /// same track.
        /// </summary>
        private int next;

        protected internal override void Evaluate(float time)
        {
            // Sends every clip that has started by now, so a jump over several sends them all in
            // one call. The loop stops at the first that has not started, which relies on Clips
            // being ordered by Start.
            for (; next < Clips.Count && Clips[next].Start <= time; next++)
                Target!.Send(nameof(Witness.Hear), Clips[next].Text);
        }
    }
}
