/*
 * Pairs a button's sprite and centre with the answer it gives.
 */
namespace Bixie.Desktop.Dialogs;

public sealed class DialogButton
{
    public required Sprite Sprite { get; init; }

    public required Vector2 At { get; init; }

    public bool IsYes { get; init; }
}
