using Bixie.Desktop.Dialogs;

namespace Bixie.Desktop.Services;

// What leaves the game for another program. Where that cannot be done a dialog says so, so that no button is dead.
public sealed partial class DesktopServices
{
    private const string InAppMark = "|||1";
    private const string DraftName = "mail.eml";

    /// <summary>The link in its escaped form, or null unless it is for the web or for mail.</summary>
    private static string? SafeLink(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var link) && link.Scheme is "http" or "https" or "mailto"
            ? link.AbsoluteUri
            : null;

    /// <summary>An opener would run a program as gladly as it shows a picture.</summary>
    private static bool IsPicture(string path) =>
        Path.IsPathFullyQualified(path) && path.EndsWith(".png", StringComparison.OrdinalIgnoreCase) && File.Exists(path);

    private void OpenLink(string parameter)
    {
        // The only page that the game asks to have shown inside itself is the privacy policy.
        if (parameter.EndsWith(InAppMark, StringComparison.Ordinal))
            OpenOrShow(parameter[..^InAppMark.Length], DialogKind.Privacy, Folders.Data);
        else if (SafeLink(parameter) is { } link)
            Open(link, DialogKind.NoBrowser, link);
        else
            dialogs.Show(DialogKind.NoAddress);
    }

    private void OpenOrShow(string address, DialogKind ownPage, string detail = "")
    {
        if (SafeLink(address) is { } link)
            Open(link, ownPage, detail);
        else
            dialogs.Show(ownPage, detail);
    }

    // "title,message,address,flag"
    private void OpenStorePage(string parameter) =>
        OpenOrShow(parameter.Split(',') is [.., var address, _] ? address : "", DialogKind.NoStore);

    private void SendMail(Mail mail)
    {
        if (mail.Attachment != "")
            MailPicture(mail);
        else if (mail.To != "")
            Open(mail.ToLink(), DialogKind.NoMailProgram, mail.To);
        else
            dialogs.Show(DialogKind.NoMailAddress);
    }

    private void MailPicture(Mail mail)
    {
        var draft = Path.Combine(Folders.Temp, DraftName);
        if (!IsPicture(mail.Attachment) || AtomicFile.Read(mail.Attachment) is not { } picture)
            dialogs.Show(DialogKind.NoPicture);
        else if (AtomicFile.Write(draft, mail.ToDraft(picture)))
            Open(draft, DialogKind.PictureNotMailed, mail.Attachment);
        else
            dialogs.Show(DialogKind.PictureNotMailed, mail.Attachment);
    }

    // "id|path|description"; a path may hold the separator itself.
    private void SharePhoto(string parameter)
    {
        var path = parameter.Split('|') is [_, .. var middle, _] ? string.Join('|', middle) : "";
        if (IsPicture(path))
            Open(path, DialogKind.PictureNotShared, path);
        else
            dialogs.Show(DialogKind.NoPicture);
    }

    private void Open(string target, DialogKind onFailure, string detail = "")
    {
        Log.Info($"Opening {target}");
        Routine.Start(Await(world.Open(target)));

        IEnumerable<Wait> Await(Task<bool> opening)
        {
            if (!opening.IsCompleted)
                yield return Wait.Until(() => opening.IsCompleted);
            if (!opening.Result)
                dialogs.Show(onFailure, detail);
        }
    }
}
