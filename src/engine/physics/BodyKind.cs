namespace Bixie.Engine;

public enum BodyKind
{
    /// <summary>Falls, takes forces, and is stopped by solid colliders.</summary>
    Dynamic,

    /// <summary>Moves by its velocity or by code, and nothing stops it.</summary>
    Kinematic,

    /// <summary>Is only ever moved by code.</summary>
    Static,
}
