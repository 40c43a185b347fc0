namespace Bixie.Engine;

/// <summary>
/// A component that hears of touches on its object's collider, be that a widget or a thing in the world. It implements only
/// the events it wants. They come in this order, and all go to the object that was pressed.
/// </summary>
public interface ITouchHandler
{
    /// <summary>Whether the events come even while the component is disabled.</summary>
    bool HearsWhileDisabled => false;

    void OnPress(Pointer pointer) { }

    /// <summary>The finger has moved far enough to count as dragging.</summary>
    void OnDragStart(Pointer pointer) { }

    void OnDrag(Pointer pointer) { }

    void OnDragEnd(Pointer pointer) { }

    void OnRelease(Pointer pointer) { }

    /// <summary>The release was over the object, and the touch was no drag.</summary>
    void OnClick(Pointer pointer) { }

    /// <summary>Follows the second of two quick clicks.</summary>
    void OnDoubleClick(Pointer pointer) { }
}
