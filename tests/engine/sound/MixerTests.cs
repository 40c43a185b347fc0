/*
 * Checks the sound mixer by playing the part of the audio device: Frame draws samples from the
 * mixer in blocks, as much as the elapsed time calls for, and then steps the game by the same
 * time. What was drawn gathers in a shared list, in which tests look for levels, zero crossings
 * and the song's beeps on the right channel. Decoding happens on worker threads in real time, so a
 * test first waits until sound comes out and then goes by the game's clock.
 */
using System.Runtime.InteropServices;

namespace Bixie.Engine.Tests;

public class MixerTests
{
    /// <summary>
    /// Frames, not samples, that the pretended device takes at once.
    /// </summary>
    private const int Gulp = 512;

    private readonly List<Vector2> heard = [];
    /// <summary>
    /// Frames the device is due but has not drawn yet, less than one gulp between calls. The
    /// remainder carries over, so no time is lost by rounding.
    /// </summary>
    private double owed;

    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_loop_has_its_pitch_and_no_gap(bool streamed)
    {
        var source = TestClips.SourceOf(streamed ? TestClips.Song : TestClips.Tone);
        source.Loop = true;
        source.Play();
        WaitUntilHeard();

        var left = Listen(27).Select(frame => frame.X).ToArray();

        var steps = left.Zip(left.Skip(1)).ToArray();
        // Counts upward crossings of zero per second, which is the pitch: about 220.
        Assert.InRange(steps.Count(step => step is { First: < 0, Second: >= 0 }) / 27f, 219.5f, 220.5f);
        // A gap or a bad seam at the loop would show as a jump between neighbouring samples larger
        // than the wave itself makes.
        Assert.InRange(steps.Max(step => Math.Abs(step.Second - step.First)), 0, 0.08f);
    }

    [IsolatedFact]
    public void A_crowd_of_sounds_is_turned_down_instead_of_clipped()
    {
        var source = TestClips.SourceOf(TestClips.Tone);
        source.Play();
        WaitUntilHeard();
        for (var i = 0; i < 12; i++)
        {
            source.PlayOnce(TestClips.Tone);
            // A tiny step separates the starts, because the same clip started twice on one frame
            // is heard once.
            Frame(0.001f);
        }

        var levels = Listen(0.3f).Select(frame => Math.Abs(frame.X)).ToArray();

        Assert.InRange(levels.Max(), 0.8f, 0.99f);
        // Some samples must come close to the limit, but if more than a third did, the wave would
        // be flattened.
        Assert.InRange(levels.Count(level => level > 0.9f), 1, levels.Length / 3);
    }

    [IsolatedFact]
    public void One_shots_follow_the_volume_of_their_source_and_of_the_mixer()
    {
        var source = TestClips.SourceOf(TestClips.Tone);
        source.PlayOnce(TestClips.Song, volume: 0.5f);
        WaitUntilHeard();

        // The song's level of 0.5 times the shot's volume of 0.5 gives 0.25. Halving the source
        // gives 0.125, and halving the mixer as well gives about 0.06.
        Assert.Equal(0.25f, LevelAfter(() => { }), 0.02f);
        Assert.Equal(0.125f, LevelAfter(() => source.Volume = 0.5f), 0.02f);
        Assert.Equal(0, LevelAfter(() => source.Mute = true));
        Assert.Equal(0.06f, LevelAfter(() => (source.Mute, Mixer.Volume) = (false, 0.5f)), 0.01f);
        Assert.Equal(0, LevelAfter(() => App.IsPaused = true));
        // The shot goes on at its former level after the pause, so pausing did not end it.
        Assert.Equal(0.06f, LevelAfter(() => App.IsPaused = false), 0.01f);
        Assert.Equal(0, LevelAfter(source.Stop));
    }

    [IsolatedTheory]
    [InlineData(0.6f, 1f)]
    [InlineData(0f, 0.997f)]
    [InlineData(0f, 1.003f)]
    public void A_song_stays_on_the_games_beat_through_a_stall_and_on_a_device_with_its_own_pace(float stall, float pace)
    {
        TestClips.SourceOf(TestClips.Song).Play();
        var start = Time.Now;
        WaitUntilHeard();
        Listen(1.2f);
        // One long frame stands for the stall: the game's clock jumps by the whole time at once.
        Frame(stall);
        Listen(0.3f);

        for (var beat = 2; beat < 13; beat++)
        {
            heard.Clear();
            // The time limit ends the search if the beep does not come.
            while (!heard.Exists(frame => Math.Abs(frame.Y) > 0.2f) && Time.Now < 20)
                Frame(GameLoop.FrameSeconds, pace);
            // Frames drawn or owed since the beep began, as seconds; taken from the present time
            // this gives the moment of the beep on the game's clock.
            var sinceBeep = (heard.Count + owed - heard.FindIndex(frame => Math.Abs(frame.Y) > 0.2f)) / Mixer.SampleRate;

            // This device mixes a gulp once it is owed, and it is heard from then on: one gulp late.
            Assert.Equal(beat, Time.Now - start - sinceBeep + (double)Gulp / Mixer.SampleRate, 0.04);
            // Moves on past this beep, so that the next round does not find it again.
            Listen(0.2f);
        }
    }

    [IsolatedFact]
    public void A_song_that_is_heard_late_begins_at_its_start_and_never_skips()
    {
        Mixer.Fill(new float[Gulp * Mixer.Channels]);
        var source = TestClips.SourceOf(TestClips.Song);
        source.Play();
        // The game runs for twelve frames while the device takes nothing, so the song must still
        // be at 0.
        for (var i = 0; i < 12; i++)
            GameLoop.Step(GameLoop.FrameSeconds);
        Assert.Equal(0, source.Position);

        FillUntilSound();
        var song = Listen(3);
        var start = song.FindIndex(frame => frame.X != 0);
        // Searching from half a second on leaves out anything on the right near the start. The
        // first beep belongs at 1 s, and would come sooner if the song had skipped ahead to catch
        // up.
        var firstBeep = song.FindIndex(start + Mixer.SampleRate / 2, frame => Math.Abs(frame.Y) > 0.2f);
        Assert.Equal(1, (double)(firstBeep - start) / Mixer.SampleRate, 0.01);
        Assert.Equal(3, source.Position, 0.04);
    }

    [IsolatedFact]
    public void A_device_with_its_own_pace_is_followed_by_a_change_of_rate_too_small_to_hear()
    {
        TestClips.SourceOf(TestClips.Song).Play();
        WaitUntilHeard();
        heard.Clear();
        for (var i = 0; i < 12.5f * 60; i++)
            Frame(GameLoop.FrameSeconds, pace: 1.004f);

        var loud = heard.Select(frame => Math.Abs(frame.Y) > 0.2f).ToArray();
        // A beep begins at a loud sample with no other loud one in the half second before it, so
        // the many loud samples of one beep count once.
        var beeps = Enumerable.Range(Mixer.SampleRate / 2, loud.Length - Mixer.SampleRate / 2)
            .Where(i => loud[i] && !loud.AsSpan(i - Mixer.SampleRate / 2, Mixer.SampleRate / 2).Contains(true))
            .Select(i => (double)i / Mixer.SampleRate).ToList();
        Assert.InRange(beeps.Count, 11, 13);
        // The device runs 0.4 percent fast, and gaps between beeps may differ from a second by 0.6
        // percent: the correction has to be spread out, not made in a jump.
        Assert.All(beeps.Zip(beeps.Skip(1), (one, next) => next - one), gap => Assert.InRange(gap, 0.994, 1.006));
    }

    [IsolatedFact]
    public void Each_sound_is_told_once_as_it_reaches_the_mix_and_the_mix_counts_what_the_device_took()
    {
        List<(string Clip, double At)> started = [];
        Mixer.Started += clip => started.Add((clip.Name, Time.Now));
        var source = TestClips.SourceOf(TestClips.Song);
        source.Play(delay: 0.5f);
        source.PlayOnce(TestClips.Tone);
        TestClips.SourceOf(TestClips.Tone).Play();
        source.PlayOnce(TestClips.Tone);
        TestClips.SourceOf(TestClips.Song).PlayOnce(TestClips.Song, volume: 0.5f);
        Frame(GameLoop.FrameSeconds);
        var refused = TestClips.SourceOf(TestClips.Tone);
        refused.Play();
        // Stopped before the next frame, so it does not reach the mix and must not be announced.
        refused.Stop();
        var mixedBefore = Mixer.MixedSeconds;
        Listen(1);

        // The tone that three rules start on one frame is heard once; the song started again later is heard again.
        Assert.Equal(["tone", "song", "song"], started.Select(start => start.Clip));
        Assert.All(started[..2], start => Assert.Equal(GameLoop.FrameSeconds, start.At, 0.001));
        // The delayed song is announced when it enters the mix, up to a frame after its 0.5 s, and
        // not when Play is called.
        Assert.Equal(0.5, started[2].At, GameLoop.FrameSeconds + 0.001);
        // Listen clears the list first, so its count is exactly what was drawn since the earlier
        // reading.
        Assert.Equal(heard.Count, (Mixer.MixedSeconds - mixedBefore) * Mixer.SampleRate, 0.001);
    }

    [IsolatedFact]
    public void A_clip_that_two_rules_start_on_one_frame_is_heard_once_and_both_take_their_time()
    {
        var (first, second) = (TestClips.SourceOf(TestClips.Tone), TestClips.SourceOf(TestClips.Tone));
        first.Play();
        WaitUntilHeard();
        // The level of one tone is the measure: two tones mixed together would come out louder.
        var alone = Listen(0.2f).Max(frame => Math.Abs(frame.X));
        first.Stop();
        Listen(0.1f);

        first.Play();
        second.Play();
        WaitUntilHeard();

        Assert.Equal(alone, Listen(0.2f).Max(frame => Math.Abs(frame.X)), 0.02f);
        // The source whose sound was left out still counts as playing.
        Assert.True(first.IsPlaying && second.IsPlaying);
    }

    [IsolatedFact]
    public void Everything_else_makes_way_for_a_spoken_line_while_it_sounds_and_comes_back_after_it()
    {
        // The song speaks on the left only, but for a beep on the right at each second: between them the right is the rest.
        TestClips.Song.Leads = true;
        var line = TestClips.SourceOf(TestClips.Song);
        line.Play();
        WaitUntilHeard();
        var effect = TestClips.SourceOf(TestClips.Tone);
        effect.Loop = true;
        effect.Play();
        // Gives the other sounds time to sink to their lower level before it is measured.
        Listen(0.3f);

        // The tone's own level of 0.5 is brought down to 0.4 of itself while the line sounds.
        Assert.Equal(0.5f * 0.4f, Listen(0.4f).Max(frame => Math.Abs(frame.Y)), 0.02f);
        line.Stop();
        Listen(0.7f);
        Assert.Equal(0.5f, Listen(0.2f).Max(frame => Math.Abs(frame.Y)), 0.02f);
    }

    [IsolatedFact]
    public void A_song_can_be_wound_far_forwards_and_back()
    {
        var source = TestClips.SourceOf(TestClips.Song);
        source.Loop = true;
        source.Play();
        WaitUntilHeard();

        foreach (var position in (float[])[9.5f, 0.02f, 12.9f, 2.75f])
        {
            source.Position = position;
            SkipToSoundAfterSilence();
            // Skips the first twentieth of a second after the jump; the shortest wait expected,
            // from 12.9, is 0.1 s.
            var untilBeep = Listen(1.1f).FindIndex(Mixer.SampleRate / 20, frame => Math.Abs(frame.Y) > 0.2f);
            // Beeps fall on whole seconds, so from 9.5 the next is 0.5 s away and from 2.75 it is
            // 0.25 s.
            Assert.Equal(MathF.Ceiling(position) - position, (float)untilBeep / Mixer.SampleRate, 0.01f);
        }
    }

    private static void SkipToSoundAfterSilence()
    {
        Mixer.Paused = true;
        // A gulp drawn while paused takes the mix to silence, so the first sound found afterwards
        // comes from the new position.
        Mixer.Fill(new float[Gulp * Mixer.Channels]);
        Mixer.Paused = false;
        FillUntilSound();
    }

    private static void FillUntilSound()
    {
        // A small buffer, because the block in which sound first appears is thrown away and not
        // added to what was heard.
        var samples = new float[64];
        // The limit is in real time, since it is the workers that are waited for; the game's clock
        // stands still meanwhile.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            Mixer.Fill(samples);
            return samples.Any(sample => sample != 0);
        }, TimeSpan.FromSeconds(30)));
    }

    private float LevelAfter(Action change)
    {
        change();
        // The first tenth of a second is discarded, so that a change which fades in does not
        // affect the measured level.
        Listen(0.1f);
        return Listen(0.1f).Max(frame => Math.Abs(frame.X));
    }

    /// <summary>Lets the workers open and decode, which takes no time on the game's clock.</summary>
    private void WaitUntilHeard()
    {
        // A step of no length lets the game pass on the sounds just started without moving its
        // clock.
        Frame(0);
        FillUntilSound();
        var tone = TestClips.Tone.OpenReader();
        Assert.True(SpinWait.SpinUntil(() => tone.IsReady, TimeSpan.FromSeconds(30)));
    }

    /// <summary>
    /// Returns the shared list itself, which the next call clears, so a result has to be used or
    /// copied before listening again.
    /// </summary>
    private List<Vector2> Listen(float seconds)
    {
        heard.Clear();
        for (var i = 0; i < seconds * 60; i++)
            Frame(GameLoop.FrameSeconds);
        return heard;
    }

    private void Frame(float seconds, float pace = 1)
    {
        var samples = new float[Gulp * Mixer.Channels];
        // The pace alters what the device draws but not the game's step below, which makes the two
        // clocks drift apart.
        for (owed += seconds * pace * Mixer.SampleRate; owed >= Gulp; owed -= Gulp)
        {
            Mixer.Fill(samples);
            heard.AddRange(MemoryMarshal.Cast<float, Vector2>(samples));
        }

        GameLoop.Step(seconds);
    }
}
