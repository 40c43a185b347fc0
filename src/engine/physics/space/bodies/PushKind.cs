namespace Bixie.Engine;

/// <summary>What the vector given to <see cref="Body3D.Push"/> stands for.</summary>
public enum PushKind
{
    /// <summary>Lasts one step, and moves a heavy body less.</summary>
    Force,

    /// <summary>Lasts one step, whatever the mass.</summary>
    Acceleration,

    /// <summary>A blow, which moves a heavy body less.</summary>
    Impulse,

    /// <summary>A blow, whatever the mass.</summary>
    VelocityChange,
}
