namespace Bixie.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,

    /// <summary>The host took the touch away; it ends without a click.</summary>
    Cancelled,
}

/// <summary>One finger in this frame, in screen points.</summary>
public readonly record struct Touch(int Id, TouchPhase Phase, Vector2 Position, Vector2 Delta = default)
{
    /// <summary>The mouse is one finger, down while its left button is.</summary>
    public const int MouseId = -1;

    public bool IsOver => Phase is TouchPhase.Ended or TouchPhase.Cancelled;
}
