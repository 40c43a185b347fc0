namespace Bixie.Desktop.Dialogs;

/// <summary>What one kind of dialog says and shows.</summary>
public sealed class DialogPage
{
    public required string Layout { get; init; }

    public required Dictionary<Language, string> Title { get; init; }

    public Dictionary<Language, string> Text { get; init; } = [];

    /// <summary>Stands in for the layout's part that has no sprite of its own.</summary>
    public Sprite? Picture { get; init; }
}
