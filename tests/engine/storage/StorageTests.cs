/*
 * Checks that saved preferences survive restarts, damaged files and failed writes. Preferences
 * keeps two copies in Folders.Data, preferences.json and preferences.good.json, and the tests
 * spoil or block one of them to see the other take over. Stage.Restart stands between writing and
 * reading, so that values come from the disk and not from memory. The last test looks at
 * AtomicFile alone.
 */
namespace Bixie.Engine.Tests;

public class StorageTests
{
    private static string MainFile => Path.Combine(Folders.Data, "preferences.json");

    [IsolatedFact]
    public void A_change_reaches_the_disk_unasked_and_is_there_after_a_restart()
    {
        Preferences.SetInt("hearts", 12);
        Stage.Run(1);
        // The wait runs on the wall's clock, since the write may end later than the game's second
        // does.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(MainFile), TimeSpan.FromSeconds(30)));

        // These changes see no frame and no flush before the restart, so the restart itself has to
        // save what is pending. JSON has no number for infinity, and the quotes need escaping.
        Preferences.SetFloat("scroll", float.NegativeInfinity);
        Preferences.SetString("name", "莓莓 \"B\"");
        Stage.Restart(static () =>
        {
            Assert.Equal((12, float.NegativeInfinity), (Preferences.GetInt("hearts"), Preferences.GetFloat("scroll")));
            // A name stored as a string does not count as an int, so the given default comes back.
            Assert.Equal(("莓莓 \"B\"", -1), (Preferences.GetString("name"), Preferences.GetInt("name", -1)));
        });
    }

    /// <summary>
    /// The cases are an empty file, one that is cut off, valid JSON of the wrong shape, and the
    /// right shape with a number too large for an int.
    /// </summary>
    [IsolatedTheory]
    [InlineData("")]
    [InlineData("{\"ints\": {\"hearts\": 9")]
    [InlineData("[1, 2]")]
    [InlineData("{\"ints\": {\"hearts\": 1e99}, \"floats\": {}, \"strings\": {}}")]
    public void A_damaged_file_is_set_aside_and_the_last_good_copy_is_used(string damage)
    {
        Preferences.SetInt("hearts", 12);
        // The flush brings 12 into both copies, so the good one can still give it after the main
        // file is overwritten.
        Preferences.Flush();
        File.WriteAllText(MainFile, damage);

        Stage.Restart(static () =>
        {
            Stage.ExpectWarning("could not be read, and was set aside as");
            Preferences.SetInt("hearts", Preferences.GetInt("hearts") + 1);
        });
        // No warning is expected at this second restart: the first one has already replaced the
        // damaged file with a readable one holding 12 + 1.
        Stage.Restart(static () => Assert.Equal(13, Preferences.GetInt("hearts")));
        Assert.Equal(damage, File.ReadAllText(MainFile + ".damaged-1"));
    }

    [IsolatedTheory]
    [InlineData("preferences.json")]
    [InlineData("preferences.good.json")]
    public void A_copy_that_cannot_be_written_leaves_the_other_saving_and_is_logged_once(string blocked)
    {
        Stage.ExpectWarning("The other copy is kept up to date instead.");
        // A folder of the same name makes the file impossible to write.
        Directory.CreateDirectory(Path.Combine(Folders.Data, blocked));
        foreach (var hearts in new[] { 12, 13, 14 })
        {
            Preferences.SetInt("hearts", hearts);
            Preferences.Flush();
        }

        // Three flushes meet the same obstacle, but only one line may tell of it.
        Assert.Single(Stage.Logged, line => line.Contains($"Could not write") && line.Contains("it is a folder"));
        Stage.Restart(static () => Assert.Equal(14, Preferences.GetInt("hearts")));
    }

    [IsolatedFact]
    public void The_newer_copy_is_read_when_the_other_was_left_behind()
    {
        Preferences.SetInt("hearts", 12);
        Preferences.Flush();
        var old = File.ReadAllBytes(MainFile);
        Preferences.SetInt("hearts", 13);
        Preferences.Flush();

        File.WriteAllBytes(MainFile, old);
        // Writing the old bytes has just given the file a new time, so the time is set back too;
        // otherwise the stale copy would look like the latest.
        File.SetLastWriteTimeUtc(MainFile, DateTime.UtcNow.AddMinutes(-5));
        Stage.Restart(static () => Assert.Equal(13, Preferences.GetInt("hearts")));
    }

    [IsolatedFact]
    public void A_write_that_fails_half_way_leaves_the_old_file_and_nothing_else()
    {
        var path = Path.Combine(Folders.Data, "deep", "picture.png");
        Assert.True(AtomicFile.Write(path, [1, 2, 3]));
        // The stream takes a byte before it fails, so writing straight into the file would leave
        // [9] there. The folder may hold no temporary file afterwards either.
        Assert.False(AtomicFile.Write(path, stream =>
        {
            stream.WriteByte(9);
            throw new IOException("No space left on device");
        }));

        Assert.Equal([1, 2, 3], AtomicFile.Read(path));
        Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)!));
        Assert.Contains("No space left", Assert.Single(Stage.TakeErrors()));
    }
}
