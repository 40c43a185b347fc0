namespace Bixie.Desktop.Dialogs;

/// <summary>One sprite of a dialog, and how it moves while it waits.</summary>
public sealed class DialogPart
{
    public Sprite? Sprite { get; init; }

    public Vector2 At { get; init; }

    public float Scale { get; init; } = 1;

    public float Angle { get; init; }

    /// <summary>Degrees to either side.</summary>
    public float Sway { get; init; }

    /// <summary>The share by which it swells and shrinks.</summary>
    public float Breathe { get; init; }

    /// <summary>Seconds for one sway or breath.</summary>
    public float Period { get; init; } = 2.4f;
}
