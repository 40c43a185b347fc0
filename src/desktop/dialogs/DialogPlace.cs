namespace Bixie.Desktop.Dialogs;

/// <summary>
/// Where a dialog is shown: the area that it dims, in pixels from the bottom left, with the dialog in its middle, and how
/// many of those pixels draw one of its design pixels.
/// </summary>
internal readonly record struct DialogPlace(Rect Area, float Scale)
{
    /// <summary>Over the whole of the game's screen.</summary>
    public static DialogPlace OnScreen => new(new(0, 0, Screen.Width, Screen.Height), Screen.DesignScale);

    public Vector2 Middle => Area.Center;

    /// <summary>The pixel under a point of the dialog, in design pixels from its middle.</summary>
    public Vector2 PixelOf(Vector2 point) => Middle + point * Scale;
}
