/*
 * Measures whether obstacles meet the circle on the beat, and checks the order of songs, the end
 * of a battle, the scrolling layers and the combo digits. The timing tests go through
 * MeasureBothSongs, which starts a song with its real chart and compares the times from Arrivals
 * with the beats. Tests that need no obstacles pass an empty chart to Begin instead.
 */
using Bixie.Game.Run;
using static Bixie.Game.Tests.OnTheRoad;

namespace Bixie.Game.Tests;

public sealed class RhythmTests
{
    /// <summary>
    /// In seconds of song time, for the worst obstacle of a song.
    /// </summary>
    private const float Tolerance = 0.06f;

    [IsolatedFact]
    public void Blocks_reach_the_circle_on_the_beats_of_the_song() => MeasureBothSongs(Blocks);

    [IsolatedFact]
    public void Parts_reach_the_circle_on_the_beats_of_the_song() => MeasureBothSongs(Chase);

    [IsolatedFact]
    public void Songs_take_turns_and_a_new_page_loads_even_the_last_one_again()
    {
        // Blocks goes from its first song to its second and back. Chase then begins with its own
        // first song, so the two games keep separate turns.
        var songs = ((string[])[Blocks, Blocks, Blocks, Chase, Chase]).Select(FirstBeatOf).ToList();
        Assert.Equal([4.617f, 4.287f, 4.617f, 4.446f, 4.139f], songs);

        Assert.NotNull(Begin(Chase, song: 1).Music.Speaker.Clip);

        static float FirstBeatOf(string scene)
        {
            Stage.Load(scene);
            Stage.Frames(2);
            return Page.Chart.Beats[0];
        }
    }

    [IsolatedTheory]
    [InlineData(Blocks)]
    [InlineData(Chase)]
    public void A_battles_game_ends_with_one_fanfare_and_the_music_it_paused_goes_on_as_the_song_ends(string scene)
    {
        var sound = new SceneObject("Sound");
        sound.Add<QXSound2D>().Owner.KeepAcrossScenes();
        // The query runs anew at each use. Single has to come while the background music is the
        // only source; the later count looks through the sources again.
        var sources = sound.Components.OfType<SoundSource>();
        Common.PlayBackground("BGM:bgm5");
        var music = sources.Single();
        GameManager.Instance.SetGameInfo(PageNumber.P009, GameManager.GameType.Battle);
        var page = Begin(scene, chart: "");
        Assert.True(music.IsPaused);

        Stage.RunUntil(() => !page.Music.Speaker.IsPlaying, timeout: 120);
        Assert.InRange(Stage.RunUntil(() => music.IsPlaying), 0, 0.1f);
        var fanfares = 0;
        // The condition also does the counting: it runs until the page stops and keeps the highest
        // number of fanfares heard at once.
        Stage.RunUntil(() =>
        {
            fanfares = Math.Max(fanfares, sources.Count(source => source is { IsPlaying: true, Clip.Name: "Effect_finish" }));
            return !page.IsRunning;
        });
        Assert.Equal((1, true), (fanfares, music.IsPlaying));
    }

    [IsolatedFact]
    public void The_tiles_of_a_layer_never_part()
    {
        var page = Begin(Blocks, chart: "");
        page.runSpeed = 0.37f;
        var (one, other) = (Thing("slow1_1"), Thing("slow1_2"));
        for (var frame = 0; frame < 600; frame++)
        {
            Stage.Frames(1);
            // The tiles stay 20 apart with the left one between -20 and 0, so the right one lies
            // between 0 and 20 and the pair spans the middle.
            Assert.Equal(20, MathF.Abs(one.Position.X - other.Position.X), tolerance: 0.001);
            Assert.InRange(MathF.Min(one.Position.X, other.Position.X), -20, 0.001f);
        }
    }

    [IsolatedFact]
    public void The_combo_shows_one_less_than_the_hits_and_stays_at_99()
    {
        var combo = Begin(Blocks, chart: "").Runner.Combo;
        // The last row drops from two digits to one, so a second digit left active would spoil the
        // text.
        foreach (var (hits, shown) in ((int, string)[])[(2, "1"), (11, "10"), (100, "99"), (101, "99"), (250, "99"), (10, "9")])
        {
            combo.DoComboAni(hits);
            var digits = ((SceneObject[])[Thing("number1"), Thing("number2")]).Where(digit => digit.Active);
            // A sprite's index in combo.number is the digit it shows.
            var values = digits.Select(digit => Array.IndexOf(combo.number, digit.Require<SpriteRenderer>().Sprite));
            Assert.Equal(shown, string.Concat(values));
        }
    }

    private static void MeasureBothSongs(string scene)
    {
        // The second song runs on two screen shapes, as the timing must not depend on the width of
        // the view.
        foreach (var (song, width, height) in ((int, int, int)[])[(1, 1363, 768), (2, 1024, 768), (2, 2436, 1125)])
        {
            Screen.SetSize(width, height);
            var page = Begin(scene, song: song);
            var arrivals = Arrivals(page);

            // Zip stops at the shorter list, so without this check a missing obstacle could go
            // unnoticed.
            Assert.Equal(page.Chart.Beats.Count, arrivals.Count);
            var worst = arrivals.Zip(page.Chart.Beats, (arrival, beat) => MathF.Abs(arrival - beat)).Max();
            Assert.InRange(worst, 0, Tolerance);
        }
    }

    /// <summary>Where the song is as each obstacle is drawn in the middle of the circle. Nothing may touch the runner.</summary>
    private static List<float> Arrivals(RunPage page)
    {
        page.Runner.Owner.GetAllInChildren<Collider2D>().ForEach(zone => zone.Enabled = false);
        var (items, circle, speaker) = (Thing("ItemsLayer"), Thing("hintcircle"), page.Music.Speaker);
        Dictionary<SceneObject, float> ahead = [];
        List<float> arrivals = [];
        // Half a second more lets the obstacle of the last beat come in late and still be
        // recorded.
        while (speaker.Position < page.Chart.Beats[^1] + 0.5f)
        {
            Stage.Frames(1);
            foreach (var item in items.Children.Where(item => item.Active))
            {
                var (before, now) = (ahead.GetValueOrDefault(item), item.DrawnPosition.X - circle.Position.X);
                // The crossing falls between two frames, so the time is interpolated. From 0.03
                // before the circle to 0.01 past it gives -0.01 / 0.04, a quarter of a frame back.
                // A newly seen item has 0 as its earlier distance and can't count yet.
                if (before > 0 && now <= 0)
                    arrivals.Add(speaker.Position + now / (before - now) * GameLoop.FrameSeconds);
                ahead[item] = now;
            }
        }

        return arrivals;
    }
}
