namespace Bixie.Engine;

// A component hears of the contacts of the colliders on its own object by implementing these. The calls come after the
// step, so they are free to destroy, hide and re-parent. One of the two colliders must have a body.

public interface ITriggerBegin
{
    /// <summary>Two colliders have come to overlap, and at least one is a trigger.</summary>
    void OnTriggerBegin(Collider2D other);
}

public interface ITriggerGoesOn
{
    /// <summary>In every step after the first, while they overlap.</summary>
    void OnTriggerGoesOn(Collider2D other);
}

public interface ITriggerEnd
{
    /// <summary>They have parted, or one was disabled. The other may have been destroyed.</summary>
    void OnTriggerEnd(Collider2D other);
}

public interface ICollisionBegin
{
    /// <summary>Two solid colliders have met, one of them on a dynamic body, at a point in the world.</summary>
    void OnCollisionBegin(Collider2D other, Vector2 point);
}
