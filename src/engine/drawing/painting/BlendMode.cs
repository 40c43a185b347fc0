namespace Bixie.Engine;

/// <summary>How paint mixes with what is already there.</summary>
public enum BlendMode : byte
{
    /// <summary>Covers it.</summary>
    Normal,

    /// <summary>Adds light: glows and sparks.</summary>
    Additive,

    /// <summary>Darkens: shadows and stains.</summary>
    Multiply,

    /// <summary>Lightens, more gently than <see cref="Additive"/>.</summary>
    Screen,

    /// <summary>Rubs it out of a texture.</summary>
    Erase,

    /// <summary>Takes its place, transparency and all.</summary>
    Replace,
}
