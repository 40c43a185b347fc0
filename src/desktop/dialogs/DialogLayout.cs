namespace Bixie.Desktop.Dialogs;

/// <summary>Where things are in a dialog, in pixels of the design area from the middle of the screen, y up.</summary>
public sealed class DialogLayout
{
    /// <summary>In drawing order.</summary>
    public required List<DialogPart> Parts { get; init; }

    public required List<DialogButton> Buttons { get; init; }

    public required Vector2 TitleAt { get; init; }

    public Rect TextArea { get; init; }

    public float TextSize { get; init; }
}
