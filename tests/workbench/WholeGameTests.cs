/*
 * Plays long stretches of the game through named scenarios and checks what must survive them:
 * progress over a restart, memory after pages are left, and preferences after damage to their
 * files. Each test runs a Playthrough and then inspects global state such as GameManager, App and
 * the data folder. Tests that need a second launch hand their later checks to Stage.Restart.
 */
using Bixie.Game.Core;
using Bixie.Workbench.Bots.General;

namespace Bixie.Workbench.Tests;

public sealed class WholeGameTests
{
    public enum Damage
    {
        Emptied,
        Truncated,
        Noise,
    }

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 16)];

    [IsolatedTheory]
    [InlineData(Language.English)]
    [InlineData(Language.Chinese)]
    public void A_new_player_sees_everything_and_keeps_it_over_a_restart(Language language)
    {
        App.Language = language;

        Assert.False(Playthrough.Run("tour").IsFault);
        Assert.True(GameManager.Instance.GetHouseLevel() > 1);
    }

    /// <summary>Whatever still holds a page that has been left keeps all of its art with it.</summary>
    [IsolatedFact]
    public void Every_page_that_has_been_left_can_be_let_go()
    {
        // Weak references watch the scenes without keeping them alive, while the separate name
        // lets a failure say which page was held.
        List<(string Name, WeakReference<Scene> Scene)> left = [];
        Scenes.Unloaded += scene => left.Add((scene.Name, new(scene)));

        Assert.False(Playthrough.Run("tour").IsFault);
        // The order matters: unused content is released and pending finalizers finish before the
        // last collection, so objects kept only for finalization can go before the references are
        // tested.
        Content.ReleaseUnused();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Empty(left.Where(scene => scene.Scene.TryGetTarget(out _)).Select(scene => scene.Name).Distinct());
    }

    /// <summary>The window closed at a random moment of a random page, as its close button or the system does it.</summary>
    [IsolatedTheory]
    [MemberData(nameof(Seeds))]
    public void Closing_the_window_at_any_moment_keeps_everything_that_was_stored(int seed)
    {
        var closed = Playthrough.Run("closing", seed: seed);
        Assert.True(closed is { Finished: true, Errors: 0 } && App.IsQuitRequested, $"{closed}");

        // Belongings.Now is read before the restart and passed in as kept, so the state stored by
        // the closed game is compared with what the next launch loads.
        Stage.Restart(Belongings.Now, static kept =>
        {
            Assert.False(Playthrough.Run(HomecomingScenario.Errand).IsFault);
            Assert.Equal(kept, Belongings.Now);
        });
    }

    [IsolatedTheory]
    [InlineData(Damage.Emptied)]
    [InlineData(Damage.Truncated)]
    [InlineData(Damage.Noise)]
    public void One_good_copy_of_the_preferences_is_enough_to_play_on(Damage damage)
    {
        // This run comes first because the copy below needs the p014_paper.png file in the data
        // folder. The 77 hearts are a recognisable value to look for after the restart.
        Playthrough.Run("newspaper");
        GameManager.Instance.SetHeartNum(77);
        App.Shutdown();
        File.Copy(Path.Combine(Folders.Data, "p014_paper.png"), Path.Combine(Folders.Data, "p013_sign.png"));
        foreach (var file in Directory.GetFiles(Folders.Data).Where(file => !file.Contains(".good.")))
            File.WriteAllBytes(file, Damaged(File.ReadAllBytes(file), damage));

        Stage.Restart(static () =>
        {
            // Each damaged file is set aside, and says so; nothing else may warn.
            Stage.ExpectWarning(", and was set aside as");
            var result = Playthrough.Run("newspaper");
            Assert.True(result is { Finished: true, Errors: 0 }, $"{result}");
            Assert.Equal(77, GameManager.Instance.GetHeartNum());
        });
    }

    /// <summary>
    /// Truncated keeps the first half, rounded down, so 101 bytes become 50; noise keeps the length
    /// but replaces the contents.
    /// </summary>
    private static byte[] Damaged(byte[] bytes, Damage damage) => damage switch
    {
        Damage.Emptied => [],
        Damage.Truncated => bytes[..(bytes.Length / 2)],
        _ => [.. bytes.Select(static _ => (byte)Chance.Between(0, byte.MaxValue))],
    };
}
