namespace Bixie.Desktop.Dialogs;

/// <summary>The dialog that is open, and those waiting behind it.</summary>
public sealed class DialogQueue
{
    private readonly Queue<Dialog> dialogs = new();

    public Dialog? Current => dialogs.TryPeek(out var first) ? first : null;

    /// <param name="detail">A path, an address or a message, shown below the dialog's own words.</param>
    public void Show(DialogKind kind, string detail = "", Action? onYes = null)
    {
        if (!dialogs.Any(dialog => dialog.Kind == kind && dialog.Detail == detail && !dialog.IsAnswered))
            dialogs.Enqueue(new(kind, detail, onYes));
    }

    internal void Advance(float seconds)
    {
        Current?.Advance(seconds);
        if (Current is { IsGone: true })
            dialogs.Dequeue();
    }
}
