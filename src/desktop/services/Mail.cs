using System.Net.Mail;
using System.Text;

namespace Bixie.Desktop.Services;

/// <summary>A mail that the game proposes. The player's own mail program shows it, and only the player sends it.</summary>
internal sealed record Mail(string To, string Subject, string Body, string Attachment)
{
    private const string Boundary = "gallant-bixie-part";

    /// <summary>An encoded word of a header may be 75 characters long; eleven characters of any script fit in that.</summary>
    private const int RunesPerWord = 11;

    /// <summary>Reads "to|subject|body|attachment"; later fields may be missing. A malformed address is dropped.</summary>
    public static Mail Parse(string text)
    {
        string[] fields = [.. text.Split('|', 4), "", "", ""];
        var to = MailAddress.TryCreate(fields[0], out var address) && !fields[0].Any(char.IsControl) ? address.Address : "";
        return new(to, fields[1], fields[2], fields[3]);
    }

    public string ToLink() => $"mailto:{Uri.EscapeDataString(To).Replace("%40", "@")}"
        + $"?subject={Uri.EscapeDataString(Subject)}&body={Uri.EscapeDataString(Body.ReplaceLineEndings("\r\n"))}";

    /// <summary>A link cannot carry a file, so a mail with a picture is a message file, marked as not yet sent.</summary>
    public byte[] ToDraft(byte[] picture) => Encoding.UTF8.GetBytes($"""
        X-Unsent: 1
        To: {To}
        Subject: {string.Join("\n ", Subject.EnumerateRunes().Chunk(RunesPerWord).Select(EncodedWord))}
        MIME-Version: 1.0
        Content-Type: multipart/mixed; boundary="{Boundary}"

        --{Boundary}
        Content-Type: text/plain; charset=utf-8
        Content-Transfer-Encoding: base64

        {Base64(Encoding.UTF8.GetBytes(Body.ReplaceLineEndings("\r\n")))}
        --{Boundary}
        Content-Type: image/png
        Content-Disposition: attachment; filename="GallantBixie.png"
        Content-Transfer-Encoding: base64

        {Base64(picture)}
        --{Boundary}--

        """.ReplaceLineEndings("\r\n"));

    private static string EncodedWord(Rune[] runes) => $"=?utf-8?B?{Base64(Encoding.UTF8.GetBytes(string.Concat(runes)))}?=";

    private static string Base64(byte[] bytes) => Convert.ToBase64String(bytes, Base64FormattingOptions.InsertLineBreaks);
}
