namespace Bixie.Game.Toolkit;

/// <summary>The current touch on a <see cref="WidgetEventListener"/>. World points are at the widget's depth.</summary>
public readonly record struct WidgetEventData
{
    public Vector3 screenPosition { get; init; }

    public Vector3 worldPosition { get; init; }

    public Vector3 lastScreenPosition { get; init; }

    public Vector3 lastWorldPosition { get; init; }

    public Vector3 deltaOnScreen { get; init; }

    public Vector3 deltaInWorld { get; init; }

    public Vector3 touchBeganPositionOnScreen { get; init; }

    public Vector3 touchBeganPositionInWorld { get; init; }

    /// <summary>From the finger to the widget, at the press.</summary>
    public Vector3 touchBeganOffsetInWorld { get; init; }

    public WidgetEventListener listener { get; init; }
}
