namespace Bixie.Game.Toolkit;

/// <summary>A touch on a trigger, as of its last press or drag. World points are at the object's depth.</summary>
public readonly record struct TouchEventData
{
    public Vector2 screenPosition { get; init; }

    public Vector3 worldPosition { get; init; }

    public Vector2 lastScreenPosition { get; init; }

    public Vector3 lastWorldPostion { get; init; }

    public Vector2 deltaOnScreen { get; init; }

    public Vector3 deltaInWorld { get; init; }

    public Vector3 touchBeganPositionInWorld { get; init; }

    /// <summary>From the object to the finger, at the press.</summary>
    public Vector3 touchBeganOffsetInWorld { get; init; }

    public Pointer pointerEventData { get; init; }

    public TouchEventTrigger trigger { get; init; }
}
