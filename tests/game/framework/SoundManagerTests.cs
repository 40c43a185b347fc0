/*
 * Checks the life of sound effects and their sources behind the static QXSound2D. PlayEffect
 * returns an id, which the other calls take to find, pause or stop the effect; the ids outlive
 * their use of a source, because sources are pooled and handed on. Launching the fake device
 * creates the manager, so it comes before any sound that is meant to be heard. Running the stage
 * for three seconds lets a click end and its source become free.
 */
namespace Bixie.Game.Tests;

public class SoundManagerTests
{
    private const string Click = "Common_button";

    [IsolatedFact]
    public void NothingPlaysWithoutAManagerAClipOrWithEffectsMuted()
    {
        Stage.ExpectWarning("QXSound2D: not found audio clip nothing");
        // No manager exists yet. Nothing is thrown; -1 is the id that stands for "not played",
        // here as for a missing clip or muted effects.
        Assert.Equal(-1, QXSound2D.PlayEffect(Click));

        FakeDevice.Launch();
        Assert.Equal(-1, QXSound2D.PlayEffect("nothing"));
        Assert.Contains("QXSound2D: not found audio clip nothing", Stage.Logged);

        var playing = QXSound2D.PlayEffect(Click);
        // Muting refuses new effects but lets the one that is playing go on.
        QXSound2D.MuteSoundEffect = true;
        Assert.Equal(-1, QXSound2D.PlayEffect(Click));
        Assert.True(QXSound2D.IsPlaying(playing));
    }

    [IsolatedFact]
    public void ASourceIsReusedUnderANewIdButNotAtOnceNorWhilePaused()
    {
        FakeDevice.Launch();
        var stopped = QXSound2D.PlayEffect(Click);
        var source = QXSound2D.FindEffect(stopped)!.Source;
        QXSound2D.StopEffect(stopped);
        // The first source has only just been stopped and is not free yet, so this effect gets
        // another.
        var paused = QXSound2D.PlayEffect(Click);
        QXSound2D.PauseEffect(paused);
        Assert.NotSame(source, QXSound2D.FindEffect(paused)!.Source);

        Stage.Run(3);
        // After three seconds the first call takes over the stopped source. The paused one remains
        // reserved, so the second call needs a new source.
        var (reusing, fresh) = (QXSound2D.PlayEffect(Click), QXSound2D.PlayEffect(Click));
        Assert.Equal([1025, 1026, 1027, 1028], [stopped, paused, reusing, fresh]);
        Assert.Same(source, QXSound2D.FindEffect(reusing)!.Source);

        // The old id 1025 once named the source that 1027 now uses. Stopping by it must not
        // silence the new effect.
        QXSound2D.StopEffect(stopped);
        QXSound2D.ResumeEffect(paused);
        Assert.All([paused, reusing, fresh], id => Assert.True(QXSound2D.IsPlaying(id)));
    }

    [IsolatedFact]
    public void AnEffectPausedAfterItEndedKeepsItsSourceAndPlaysAgainWhenResumed()
    {
        FakeDevice.Launch();
        var ended = QXSound2D.PlayEffect(Click);
        var source = QXSound2D.FindEffect(ended)!.Source;
        Stage.Run(3);
        // The clip has already ended, yet pausing it reserves its source: another three seconds
        // later a new effect still gets a different one.
        QXSound2D.PauseEffect(ended);
        Stage.Run(3);

        Assert.NotSame(source, QXSound2D.FindEffect(QXSound2D.PlayEffect(Click))!.Source);
        QXSound2D.ResumeEffect(ended);
        Assert.True(QXSound2D.IsPlaying(ended));
        Assert.False(QXSound2D.FindEffect(ended)!.IsPause);
    }

    [IsolatedFact]
    public void OnlyThePoolAndWhatStillPlaysOutlastTheSweep()
    {
        FakeDevice.Launch();
        int[] ids = [.. Enumerable.Range(0, 4).Select(i => QXSound2D.PlayEffect(Click, loop: i == 3))];

        Stage.Run(3);
        // Of the three clicks that ended, two are kept as the pool and the third is swept away.
        // The fourth loops, so it is still playing and stays.
        Assert.Equal([true, true, false, true], ids.Select(id => QXSound2D.FindEffect(id) is not null));

        QXSound2D.StopAllEffectExcept(ids[3]);
        Assert.True(QXSound2D.IsPlaying(ids[3]));
        QXSound2D.StopAllEffect();
        Assert.Equal(1 + 2, Scenes.FindAll<SoundSource>().Count);
    }

    [IsolatedFact]
    public void MutingTellsListenersAndLastsIntoTheNextRun()
    {
        FakeDevice.Launch();
        var told = new List<bool>();
        QXSound2D.OnMuteCallback += told.Add;
        (QXSound2D.Mute, QXSound2D.MuteBackground) = (true, true);
        // Two settings were changed, but the listeners are called just once.
        Assert.Equal([true], told);

        // The static lambda captures nothing from the first run, so the muting seen here can only
        // come from what was stored. Music still starts, on a muted source, instead of being
        // refused.
        Stage.Restart(static () =>
        {
            FakeDevice.Launch();
            QXSound2D.PlayBackgroundMusic("bgm5");
            Assert.Equal(0, Mixer.Volume);
            Assert.True(Scenes.FindAll<SoundSource>() is [{ IsPlaying: true, Mute: true }]);
        });
    }
}
