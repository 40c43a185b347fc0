namespace Bixie.Engine;

/// <summary>Where a text stands in its area. Its lines keep to the same side.</summary>
public enum TextAlign
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
