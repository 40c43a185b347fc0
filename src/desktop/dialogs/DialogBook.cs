/*
 * Holds the dialogs' content as read from Path. Dialog's constructor looks up a page by its kind,
 * then the layout that the page names, and throws where either is missing.
 */
namespace Bixie.Desktop.Dialogs;

/// <summary>The words, pictures and layouts of all the desktop's dialogs.</summary>
public sealed class DialogBook : IAsset<DialogBook>, ICheckable
{
    public const string Path = "Desktop/Dialogs";

    public required Dictionary<string, DialogLayout> Layouts { get; init; }

    public required Dictionary<DialogKind, DialogPage> Pages { get; init; }

    public static DialogBook? Find(string path) => Content.ReadData<DialogBook>(path);

    /// <summary>
    /// TryGetValue comes first, so a missing page is reported without a layout lookup.
    /// </summary>
    public IEnumerable<string> Check() => Enum.GetValues<DialogKind>()
        .Where(kind => !Pages.TryGetValue(kind, out var page) || !Layouts.ContainsKey(page.Layout))
        .Select(kind => $"{Path}: the dialog {kind} has no page, or its page has no layout");
}
