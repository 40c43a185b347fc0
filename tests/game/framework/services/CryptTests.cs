/*
 * Checks digests, ciphers and LZMA packing against known values and by round trips. Direct calls
 * are compared at once; the asynchronous ones report through callbacks, so those tests wait with
 * Await until an outcome has been set. The file tests share the In and Out paths in the stage's
 * home folder, and are isolated for that reason.
 */
using static Bixie.Game.Tests.LoopbackServer;

namespace Bixie.Game.Tests;

public class CryptTests
{
    /// <summary>"Bixie Bixie Bixie" from <c>xz --format=lzma --lzma1=dict=4MiB</c>, whose size field says "unknown".</summary>
    private const string FromXz = "5D00004000FFFFFFFFFFFFFFFF00211A4B06AB02AEA346524FFFFFFB1F0000";

    private static string In => Path.Combine(Stage.Home, "in");

    private static string Out => Path.Combine(Stage.Home, "out");

    [Fact]
    public void Digests_are_the_published_ones()
    {
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", CryptUtils.Md5("abc"));
        // The checksum is returned as a signed int. This value is above its maximum, so the
        // constant needs an unchecked cast.
        Assert.Equal(unchecked((int)0xCBF43926), CryptUtils.CRC32("123456789"));
        Assert.Equal(("Jjn0yw==", "AAAAAA=="), (CryptUtils.CRC32Base64("123456789"), CryptUtils.CRC32Base64("")));
    }

    /// <summary>
    /// The two types need keys and initial vectors of different lengths: 24 and 8 characters for
    /// the first, 16 and 16 for the second.
    /// </summary>
    [Theory]
    [InlineData("C", "123456789abcdefghijklmno", "12345678")]
    [InlineData("T", "123456789abcdefg", "gfedcba987654321")]
    public void A_cipher_gives_back_what_it_hid(string type, string key, string iv)
    {
        var hidden = CryptUtils.Encrypt("勇敢 Bixie", key, iv, type);
        // The text takes 12 bytes in UTF-8, as its two Chinese characters need three each. Padding
        // brings that to 16 with blocks of 8 and of 16 alike.
        Assert.Equal(16, Convert.FromBase64String(hidden).Length);
        Assert.Equal("勇敢 Bixie", CryptUtils.Decrypt(hidden, key, iv, type));
    }

    [IsolatedTheory]
    [InlineData(0)]
    [InlineData(200_000)]
    public void A_packed_file_is_recognised_and_comes_back_whole(int length)
    {
        var dice = new Dice(1);
        byte[] bytes = [.. Enumerable.Range(0, length).Select(_ => (byte)dice.Below(7))];
        File.WriteAllBytes(In, bytes);
        CryptUtils.CompressFileLZMA(In, Out);
        Assert.Equal((false, true), (CryptUtils.IsLZMACompressFile(In), CryptUtils.IsLZMACompressFile(Out)));

        // With the input gone, the bytes compared below can only come from unpacking.
        File.Delete(In);
        CryptUtils.DecompressFileLZMA(Out, In);
        Assert.Equal(bytes, File.ReadAllBytes(In));
    }

    /// <summary>
    /// The packed text is 31 bytes long. Cutting 7 leaves the 13 byte header whole and breaks off
    /// the data, while cutting 22 leaves 9 bytes, not even a full header.
    /// </summary>
    [IsolatedTheory]
    [InlineData(0, "tag")]
    [InlineData(7, "failed")]
    [InlineData(22, "failed")]
    public void A_worker_tells_whether_it_unpacked_and_leaves_no_part_of_a_file(int cutBytes, string expected)
    {
        File.WriteAllBytes(In, Convert.FromHexString(FromXz)[..^cutBytes]);
        string? outcome = null;
        CryptUtils.DecompressFileLZMAAsyn(In, Out, "tag", tag => outcome = tag, _ => outcome = "failed");
        Await(() => outcome is not null);

        Assert.Equal(expected, outcome);
        // The pattern also matches longer names that begin with "out", so a partial file kept
        // under such a name would be found. After a failure there must be none.
        Assert.Equal(cutBytes == 0 ? ["Bixie Bixie Bixie"] : [], Directory.GetFiles(Stage.Home, "out*").Select(File.ReadAllText));
        // The worker's scene object must be gone by the time the outcome is known.
        Assert.Null(Scenes.Find("__LZMAThread__"));
    }

    [IsolatedFact]
    public void Digests_made_at_the_same_time_each_reach_their_own_caller()
    {
        Dictionary<byte, string> digests = [];
        // Both digests are started before either is awaited. Every callback captures its own
        // value, so a mixed-up delivery would put a digest under the wrong key.
        foreach (var value in new byte[] { 1, 2 })
            CryptUtils.Md5Asyn([value], digest => digests[value] = digest);
        Await(() => digests.Count == 2);
        Assert.All(digests, each => Assert.Equal(CryptUtils.Md5([each.Key]), each.Value));
    }
}
