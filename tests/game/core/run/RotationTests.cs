/*
 * Checks the rotation in which the game offers its pages, and the file that keeps it between runs.
 * Offers draws pages through the GameManager, and a draw moves the page to the back of the saved
 * list. The tests read that file after a draw, or write their own content to it before the first
 * one.
 */
using System.Formats.Nrbf;

namespace Bixie.Game.Tests;

public class RotationTests
{
    /// <summary>
    /// Starts with 11 where a fresh rotation starts with 7, so the first offer tells a kept list
    /// from a new one.
    /// </summary>
    private static readonly PageNumber[] Shuffled =
        [PageNumber.P011, PageNumber.P009, PageNumber.P005, PageNumber.P001, PageNumber.P003, PageNumber.P007];

    private static string RotationFile => Path.Combine(Folders.Data, "mFreeGameList.dat");

    [IsolatedFact]
    public void TheOffersGoRoundAcrossRunsOfTheGame()
    {
        Assert.Equal([7, 3], Offers(2));

        // 7 and 3 have gone to the back by now, so the list reads 1, 5, 9, 11, 7, 3 and the fifth
        // offer is 7 again.
        Stage.Restart(static () => Assert.Equal([1, 5, 9, 11, 7], Offers(5)));
    }

    [IsolatedFact]
    public void TheFileIsATrueGenericList()
    {
        Offers(1);

        using var file = File.OpenRead(RotationFile);
        // The stream must stay open, because its position is compared with its length below.
        var list = NrbfDecoder.DecodeClassRecord(file, leaveOpen: true);
        var items = ((SZArrayRecord<SerializationRecord>)list.GetArrayRecord("_items")!).GetArray();
        Assert.True(list.TypeNameMatches(typeof(List<PageNumber>)));
        Assert.Equal(["_items", "_size", "_version"], list.MemberNames);
        // An enum is stored as a record with its number in value__. The whole array is read, so a
        // spare slot beyond the six pages would be a null and fail.
        Assert.Equal([3, 1, 5, 9, 11, 7], items.Select(item => ((ClassRecord)item!).GetInt32("value__")));
        Assert.Equal(file.Length, file.Position);
    }

    [IsolatedFact]
    public void PaddingIsIgnoredAndNoDamageToTheFileThrows()
    {
        BixieUtils.SaveObject([PageNumber.P009, PageNumber.P001], "mFreeGameList");
        var whole = File.ReadAllBytes(RotationFile);
        List<PageNumber>? Read(byte[] bytes)
        {
            File.WriteAllBytes(RotationFile, bytes);
            return BixieUtils.LoadObject<PageNumber>("mFreeGameList");
        }

        Assert.Equal([PageNumber.P009, PageNumber.P001], Read([.. whole, 0, 0, 0]));
        // A file cut short at any point must load as null. One wrong byte may still leave a
        // readable list, so there only an exception would fail the test.
        for (var i = 0; i < whole.Length; i++)
        {
            Assert.Null(Read(whole[..i]));
            foreach (var wrong in new byte[] { 0, 1, 10, 0x7F, 0xFF })
                Read([.. whole[..i], wrong, .. whole[(i + 1)..]]);
        }
    }

    [IsolatedTheory]
    [InlineData("empty")]
    [InlineData("second game")]
    [InlineData("other type")]
    [InlineData("one pair")]
    [InlineData("each twice")]
    [InlineData("long")]
    [InlineData("damaged")]
    public void AnythingButTheSixFirstPagesEachOnceIsSetAsideAndTheRotationBeginsAgain(string content)
    {
        Stage.ExpectWarning(", and was set aside as");
        if (content == "other type")
            BixieUtils.SaveObject([DayOfWeek.Monday], "mFreeGameList");
        else if (content == "damaged")
            AtomicFile.Write(RotationFile, [0, 1, 0, 0, 0, 0xFF]);
        else
        {
            BixieUtils.SaveObject<PageNumber>(content switch
            {
                "empty" => [],
                "second game" => [PageNumber.P001, PageNumber.P002],
                "one pair" => [PageNumber.P001],
                "each twice" => [.. Shuffled, .. Shuffled],
                _ => [.. Enumerable.Repeat(Shuffled, 1000).SelectMany(pages => pages)],
            }, "mFreeGameList");
        }

        Assert.Equal([7, 3], Offers(2));
        Assert.True(File.Exists(RotationFile + ".damaged-1"));
        Assert.Contains(Stage.Logged, line => line.Contains("mFreeGameList.dat") && line.Contains("set aside"));
    }

    [IsolatedFact]
    public void AWholeRotationInAnotherOrderIsKept()
    {
        BixieUtils.SaveObject(Shuffled, "mFreeGameList");
        Assert.Equal([11, 9], Offers(2));
        Assert.False(File.Exists(RotationFile + ".damaged-1"));
    }

    /// <summary>
    /// Draws change the rotation, so a second call goes on where the first one ended.
    /// </summary>
    private static List<int> Offers(int count) =>
        [.. Enumerable.Range(0, count).Select(_ => (int)GameManager.Instance.GetNextGameNumber())];
}
