namespace Bixie.Engine;

/// <summary>The margins of a nine-slice sprite, in pixels.</summary>
public readonly record struct Borders(float Left, float Top, float Right, float Bottom)
{
    public bool IsEmpty => this == default;
}
