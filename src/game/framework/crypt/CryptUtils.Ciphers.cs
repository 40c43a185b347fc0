/*
 * Enciphers texts with Triple DES or AES and turns them back, the method being chosen by
 * EncryptType or by its name. A text becomes UTF-8 bytes, is masked, enciphered in CBC mode and
 * written as Base64; deciphering takes the same steps backwards. The methods that take bytes use
 * neither mask nor Base64, so their results cannot be swapped with those of the text methods. Both
 * ciphers end in Cipher.
 */
using System.Security.Cryptography;
using System.Text;

namespace TOVAM;

/// <summary>
/// The values start at 1. A value without a name, such as 0, falls to the last arm of the switches,
/// which then does not return the content.
/// </summary>
public enum EncryptType
{
    /// <summary>Triple DES.</summary>
    C = 1,

    /// <summary>AES.</summary>
    T,

    /// <summary>None.</summary>
    N,
}

public static partial class CryptUtils
{
    // A text's bytes are masked before they are enciphered: one value for the even places, one for the odd.
    private static readonly byte[] MaskC = [0x5A, 0xC3];
    private static readonly byte[] MaskT = [0x3C, 0xA5];

    /// <summary>
    /// The name must match in case: "C" works, while "c" throws an ArgumentException.
    /// </summary>
    public static string Encrypt(string content, string key, string iv, string type) =>
        Encrypt(content, key, iv, Enum.Parse<EncryptType>(type));

    public static string Decrypt(string content, string key, string iv, string type) =>
        Decrypt(content, key, iv, Enum.Parse<EncryptType>(type));

    public static string Encrypt(string content, string key, string iv, EncryptType type) => type switch
    {
        EncryptType.C => EncryptC(content, key, iv),
        EncryptType.T => EncryptT(content, key, iv),
        _ => type == EncryptType.N ? content : "",
    };

    public static string Decrypt(string content, string key, string iv, EncryptType type) => type switch
    {
        EncryptType.C => DecryptC(content, key, iv),
        EncryptType.T => DecryptT(content, key, iv),
        _ => type == EncryptType.N ? content : "",
    };

    public static string EncryptC(string content, string key, string iv) =>
        Convert.ToBase64String(TripleDESEncrypt(Masked(Encoding.UTF8.GetBytes(content), MaskC), key, iv));

    /// <summary>
    /// Throws a FormatException when the content is not Base64.
    /// </summary>
    public static string DecryptC(string content, string key, string iv) =>
        Encoding.UTF8.GetString(Masked(TripleDESDecrypt(Convert.FromBase64String(content), key, iv), MaskC));

    public static string EncryptT(string content, string key, string iv) =>
        Convert.ToBase64String(AESEncrypt(Masked(Encoding.UTF8.GetBytes(content), MaskT), key, iv));

    public static string DecryptT(string content, string key, string iv) =>
        Encoding.UTF8.GetString(Masked(AESDecrypt(Convert.FromBase64String(content), key, iv), MaskT));

    public static byte[] TripleDESEncrypt(byte[] bytes, string key, string iv) =>
        Cipher(TripleDES.Create(), bytes, key, iv, encrypt: true);

    public static byte[] TripleDESDecrypt(byte[] bytes, string key, string iv) =>
        Cipher(TripleDES.Create(), bytes, key, iv, encrypt: false);

    public static byte[] AESEncrypt(byte[] bytes, string key, string iv) => Cipher(Aes.Create(), bytes, key, iv, encrypt: true);

    public static byte[] AESDecrypt(byte[] bytes, string key, string iv) => Cipher(Aes.Create(), bytes, key, iv, encrypt: false);

    /// <summary>
    /// XOR undoes itself, so the same call masks and unmasks. With MaskC the bytes 41 41
    /// (hexadecimal) become 1B 82, and a second pass gives 41 41 again.
    /// </summary>
    private static byte[] Masked(byte[] bytes, byte[] mask) =>
        [.. bytes.Select((value, place) => (byte)(value ^ mask[place % 2]))];

    /// <summary>
    /// Takes over the algorithm and disposes it, so each call needs a new one.
    /// </summary>
    private static byte[] Cipher(SymmetricAlgorithm algorithm, byte[] bytes, string key, string iv, bool encrypt)
    {
        using (algorithm)
        {
            // ASCII gives one byte for each character, so AES needs a key of 16, 24 or 32
            // characters and an iv of 16, Triple DES a key of 16 or 24 and an iv of 8. Other
            // lengths throw.
            algorithm.Key = Encoding.ASCII.GetBytes(key);
            var start = Encoding.ASCII.GetBytes(iv);
            // The default padding always adds bytes: 16 bytes under AES become 32, and an empty
            // input becomes 16.
            return encrypt ? algorithm.EncryptCbc(bytes, start) : algorithm.DecryptCbc(bytes, start);
        }
    }
}
