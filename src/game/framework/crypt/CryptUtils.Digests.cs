using System.IO.Hashing;
using System.Security.Cryptography;
using System.Text;

namespace TOVAM;

/// <summary>Digests, compression and ciphers, one file each. MD5 digests are 32 upper-case hexadecimal digits.</summary>
public static partial class CryptUtils
{
    public static string Md5(byte[] bytes) => Convert.ToHexString(MD5.HashData(bytes));

    public static string Md5(string text, Encoding? encoding = null) => Md5(BytesOf(text, encoding));

    /// <summary>Reads the file a little at a time, so that a large one costs no more memory than a small one.</summary>
    public static string Md5FromFile(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
        return Convert.ToHexString(MD5.HashData(file));
    }

    public static void Md5Asyn(byte[] bytes, ED_1Param<string> onFinished) =>
        WorkerReporter.Start("__MD5Thread__", () => Md5(bytes), onFinished, Log.Error);

    public static void Md5FromFileAsyn(string path, ED_1Param<string> onFinished) => Md5Asyn(File.ReadAllBytes(path), onFinished);

    public static int CRC32(byte[] bytes) => (int)Crc32.HashToUInt32(bytes);

    public static int CRC32(string text, Encoding? encoding = null) => CRC32(BytesOf(text, encoding));

    public static int CRC32FromFile(string path) => CRC32(File.ReadAllBytes(path));

    /// <summary>The checksum's four bytes, least significant first.</summary>
    public static string CRC32Base64(byte[] bytes) => Convert.ToBase64String(Crc32.Hash(bytes));

    public static string CRC32Base64(string text, Encoding? encoding = null) => CRC32Base64(BytesOf(text, encoding));

    public static string CRC32Base64FromFile(string path) => CRC32Base64(File.ReadAllBytes(path));

    private static byte[] BytesOf(string text, Encoding? encoding) => (encoding ?? Encoding.UTF8).GetBytes(text);
}
