/*
 * Checks the table of sounds and the rules by which a key turns into a playing clip. Some tests
 * read the rows through SoundTemplate, or put a small table of their own in place before it is
 * loaded. Others launch the game on a fake device, play keys through Common and follow the
 * returned id, where -1 means that nothing was started. ClipOf leads from such an id to the clip
 * itself. The last test holds the keys written in the source code against the table.
 */
using System.Text.RegularExpressions;

namespace Bixie.Game.Tests;

public partial class SoundByKeyTests
{
    /// <summary>
    /// Each row follows what the table says once: its key finds it, it plays the clip of its event unless the table names
    /// others, and each key that it yields to or stops is a row. The table names only what departs from that.
    /// </summary>
    [IsolatedFact]
    public void EveryRowFollowsTheRulesOfTheTable()
    {
        var table = Content.Load<SoundTable>(SoundTable.Path);
        Assert.Empty(table.Check());

        Assert.All(table.Banks, bank =>
        {
            var rows = SoundTemplate.Lis(bank.Key);
            // Zip stops at the shorter list, so without this count a missing row would go
            // unnoticed.
            Assert.Equal(bank.Value.Events.Count, rows.Count);
            Assert.All(bank.Value.Events.Zip(rows), pair =>
            {
                var (name, row) = pair;
                // Event y of bank X plays X_y if the bank is prefixed, and plain y if not.
                var usualClip = bank.Value.Prefixed ? $"{bank.Key}_{name}" : name;
                // The key must lead back to this very row, so a name that stands twice in a bank
                // fails.
                Assert.Same(row, SoundTemplate.Tem(bank.Key, name));
                Assert.Equal(table.Clips.TryGetValue(row.key, out var clips) ? clips : [usualClip], row.Clips);
                // The clips are null where the table names none, which passes. An entry that only
                // repeats the usual clip fails, as it says nothing new.
                Assert.NotEqual([usualClip], clips);
                Assert.All(row.YieldsTo.Concat(row.Stops), key => Assert.NotNull(SoundTemplate.Tem(key)));
            });
        });
        // P00 is the beginning of real banks such as P003, so this also shows that a bank is found
        // by its whole name only.
        Assert.Empty(SoundTemplate.Lis("P00"));
    }

    [IsolatedFact]
    public void TheCheckFindsUnknownKeysAndMissingClips()
    {
        // Two faults are planted: a stop that points to an unknown key, and a sound without a
        // clip, which is reported once for each language. bgm1 has its clip and must not be
        // reported.
        Stage.AddFile("Tables/Sounds.yaml", "{ banks: { A: [bgm1, hush] }, stops: { 'A:bgm1': 'B:typo' } }");

        Assert.Equal(
            ["no bank has B:typo", "A:hush has no clip hush in English", "A:hush has no clip hush in Chinese"],
            Content.Load<SoundTable>(SoundTable.Path).Check());
    }

    [IsolatedFact]
    public void SeveralClipsNeverRepeatOrTakeTurns()
    {
        FakeDevice.Launch();
        // Hands over the row itself besides its key, so a row that is in no table can be played
        // too.
        List<string> ClipsOf(SoundTemplate row) =>
            [.. Enumerable.Range(0, 30).Select(_ => ClipOf(Common.PlaySoundEffect(row.key, 0, st: row)).Name)];

        var drawn = ClipsOf(SoundTemplate.Tem("P006:p006_hit")!);
        Assert.Equal(3, drawn.Distinct().Count());
        // Pairs each of the thirty draws with the one after it, so two equal clips in a row would
        // fail.
        Assert.All(drawn.Zip(drawn.Skip(1)), step => Assert.NotEqual(step.First, step.Second));

        var inTurn = ClipsOf(new() { key = "Test:turns", Name = "p001_1:p001_2:p001_3", PlayMode = "InTurn" });
        // The names are split at the colons, and the fourth play wraps round to the first clip.
        Assert.Equal(["p001_1", "p001_2", "p001_3", "p001_1"], inTurn.Take(4));
    }

    [IsolatedFact]
    public void SoundsYieldToOthersOrCutThemShort()
    {
        FakeDevice.Launch();
        Common.PlaySoundEffect("Vampire:happy");
        // The first play is still sounding, and both this key and the next one yield to it. Once
        // it has ended, the key plays again.
        Assert.Equal(-1, Common.PlaySoundEffect("Vampire:happy"));
        Assert.Equal(-1, Common.PlaySoundEffect("Bixie:tone"));
        Stage.RunUntil(() => !Common.IsPlaySoundEffect("Vampire:happy"));
        Assert.NotEqual(-1, Common.PlaySoundEffect("Vampire:happy"));

        var ids = Array.ConvertAll(["Bixie:p004_vo02", "Bixie:p004_vo03", "Bixie:p004_vo03"], Common.PlaySoundEffect);
        // The last line has cut short what came before it, even the same line started a moment
        // earlier.
        Assert.Equal([false, false, true], ids.Select(Common.IsPlaySoundEffect));
    }

    [IsolatedFact]
    public void ADurationKeepsOthersOutAfterTheSoundHasEnded()
    {
        Stage.AddFile("Tables/Sounds.yaml", "{ banks: { A: [p001_1] }, neverOverlap: 'A:p001_1', durations: { 'A:p001_1': 5 } }");
        FakeDevice.Launch();
        // The sound is stopped at once, so only the duration of 5 seconds from the table can still
        // keep the key out.
        Common.StopSoundEffect(Common.PlaySoundEffect("A:p001_1"));

        // The condition itself tries to play, and the first try that succeeds ends the wait.
        // Refused tries must not start the 5 seconds again, or the wait would outlast its range.
        Assert.InRange(Stage.RunUntil(() => Common.PlaySoundEffect("A:p001_1") != -1), 5, 5.1f);
    }

    [IsolatedFact]
    public void ASoundIsLeftToFinishOrStartedAfresh()
    {
        const string Laser = "P003:p003_laser";
        FakeDevice.Launch();
        var first = Common.PlaySoundEffect(Laser);
        Common.PlaySoundEffectUnlessPlaying(Laser);
        Common.StopSoundEffect(Laser);
        Assert.False(Common.IsPlaySoundEffect(first));
        Common.PlaySoundEffectUnlessPlaying(Laser);
        Assert.True(Common.IsPlaySoundEffect(Laser));

        // The new sound is the one to be cut off: afterwards its id is silent while the key is
        // playing again under another id.
        first = Common.PlaySoundEffect(Laser);
        Common.PlaySoundEffectAfresh(Laser);
        Assert.Equal((false, true), (Common.IsPlaySoundEffect(first), Common.IsPlaySoundEffect(Laser)));
    }

    [IsolatedFact]
    public void AnUnknownKeyWarnsAndAOneShotLeavesNoId()
    {
        Stage.ExpectWarning("not found SoundEffect key:P101:sfx_99");
        FakeDevice.Launch();
        Assert.Equal(-1, Common.PlaySoundEffect("P101:sfx_99"));
        Assert.Contains("not found SoundEffect key:P101:sfx_99", Stage.Logged);

        Common.PlaySoundEffectOneShot("Common:popup");
        // The sound has only just been started, yet the key does not count as playing, since a
        // one-shot is not tracked.
        Assert.False(Common.IsPlaySoundEffect("Common:popup"));
    }

    /// <summary>What is spoken leads the mix, which turns the rest down under it.</summary>
    [IsolatedFact]
    public void SpokenLinesComeFromTheLanguagesFolderAndLeadTheMix()
    {
        // Set before the launch, so that the game starts up in this language.
        App.Language = Language.Chinese;
        FakeDevice.Launch();

        var line = ClipOf(Common.PlaySoundEffect("Bixie:p001_vo01"));
        var effect = ClipOf(Common.PlaySoundEffect("Common:button"));
        Assert.Same(Content.Load<SoundClip>("Audio/Chinese/p001_vo01"), line);
        Assert.Same(Content.Load<SoundClip>("Audio/Common_button"), effect);
        Assert.Equal((true, false), (line.Leads, effect.Leads));
    }

    [IsolatedFact]
    public void AskingForTheSameMusicLetsItGoOnEvenFromAPause()
    {
        FakeDevice.Launch();
        // Taken before any effect is played, while the music's source is the only one there is.
        var music = Assert.Single(Scenes.FindAll<SoundSource>());
        Common.PlayBackground("BGM:bgm5");
        Stage.Run(1);
        Common.PlayBackground("BGM:bgm5");
        Stage.Run(1);
        QXSound2D.PauseBackgroundMusic();
        Stage.Run(1);

        Common.PlayBackground("BGM:bgm5");
        Assert.True(music.IsPlaying);
        // One second before and one after the repeated request make 2. A restart would give 0, and
        // counting the paused second would give 3.
        Assert.Equal(2, music.Position, 0.05f);

        QXSound2D.PauseBackgroundMusic();
        Common.PlayBackground("BGM:bgm1");
        Assert.True(music is { IsPlaying: true, Position: 0, Clip.Name: "bgm1" });
    }

    /// <summary>A key that the code spells out but the table lacks would only warn in the log, and play nothing.</summary>
    [IsolatedFact]
    public void EveryKeyTheCodeSpellsOutHasARow()
    {
        var source = Path.Combine(Path.GetDirectoryName(ContentFiles.LocateFolder())!, "src");
        // Only literals whose first part is a bank count as keys, which leaves out other texts
        // with a colon in them.
        var banks = SoundTemplate.Dic().Keys.Select(key => key[..key.IndexOf(':')]).ToHashSet();
        var keys = Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => KeyLiteral().Matches(File.ReadAllText(file)).Select(match => match.Groups[1].Value))
            .Where(key => banks.Contains(key[..key.IndexOf(':')]))
            .ToHashSet();

        // With no keys found, the next check would pass without having looked at anything.
        Assert.True(keys.Count > 150, $"only {keys.Count} keys were found in {source}");
        Assert.Equal("", string.Join(", ", keys.Where(key => SoundTemplate.Tem(key) is null).Order()));
    }

    /// <summary>
    /// Takes a whole string literal such as "P003:p003_laser", with the key in group 1 without its
    /// quotes. Keys put together at run time do not match.
    /// </summary>
    [GeneratedRegex("\"([A-Z][A-Za-z0-9]*:[A-Za-z0-9_]+)\"")]
    private static partial Regex KeyLiteral();

    /// <summary>
    /// The id must belong to an effect that can still be found, so this is called right after the
    /// play.
    /// </summary>
    private static SoundClip ClipOf(int effectId) => QXSound2D.FindEffect(effectId)!.Source.Clip!;
}
