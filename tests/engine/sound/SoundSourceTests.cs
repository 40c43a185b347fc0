/*
 * Plays clips while Stage moves the game's clock, and compares the playing state and the position
 * in seconds with what the clip's length, the delay and the pauses add up to.
 */
namespace Bixie.Engine.Tests;

public class SoundSourceTests
{
    [IsolatedFact]
    public void A_clip_takes_its_delay_and_its_length_without_a_device_and_at_time_scale_zero()
    {
        var source = TestClips.SourceOf(TestClips.Tone);
        // The delay of 1 second and the clip's 0.5 still end at 1.5, though scaled time stands
        // still.
        Time.Scale = 0;

        source.Play(delay: 1);

        Assert.Equal(0.5f, source.Clip!.Length);
        Assert.Equal(1.5f, Stage.RunUntil(() => !source.IsPlaying), 0.01f);
    }

    [IsolatedFact]
    public void Play_goes_on_after_a_pause_and_starts_anew_otherwise()
    {
        var source = TestClips.SourceOf(TestClips.Song);
        source.Play();
        Stage.Run(2);

        source.Pause();
        Stage.Run(20);
        Assert.False(source.IsPlaying);
        source.Play();
        Stage.Run(1);
        Assert.Equal(3, source.Position, 0.01f);

        Mixer.Paused = true;
        Stage.Run(1);
        Assert.Equal(3, source.Position, 0.01f);

        // Only the mixer is paused here, not the source, so this Play starts from 0 instead of
        // going on from 3.
        source.Play();
        Assert.Equal(0, source.Position);
    }

    [IsolatedFact]
    public void A_loop_plays_until_its_object_is_hidden()
    {
        var source = TestClips.SourceOf(TestClips.Tone);
        source.Loop = true;
        source.Play();

        // Four whole rounds of 0.5 seconds take 2 of the 2.2, which leaves the position at 0.2.
        Stage.Run(2.2f);
        Assert.Equal(0.2f, source.Position, 0.01f);

        source.Owner.Active = false;
        Assert.False(source.IsPlaying);
    }

    [IsolatedFact]
    public void A_file_that_is_cut_short_is_named_as_a_mistake()
    {
        var bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "sound", "clips", "tone.ogg"));
        ContentFiles.Mount([new("Audio/cut.ogg", () => new MemoryStream(bytes[..^10]))]);

        Assert.Contains("Audio/cut.ogg", Assert.Throws<ContentException>(() => Content.Find<SoundClip>("Audio/cut")).Message);
    }
}
