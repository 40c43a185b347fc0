namespace Bixie.Engine;

/// <summary>Nine places on a rectangle: where an anchor holds on to the screen, or where a widget has its pivot.</summary>
public enum Side
{
    BottomLeft,
    Left,
    TopLeft,
    Top,
    TopRight,
    Right,
    BottomRight,
    Bottom,
    Center,
}

public static class Sides
{
    extension(Side side)
    {
        /// <summary>The place as fractions of the width and height, from the bottom left.</summary>
        public Vector2 Fraction => new(
            side is Side.BottomLeft or Side.Left or Side.TopLeft ? 0 : side is >= Side.TopRight and <= Side.BottomRight ? 1 : 0.5f,
            side is Side.BottomLeft or Side.Bottom or Side.BottomRight ? 0 : side is >= Side.TopLeft and <= Side.TopRight ? 1 : 0.5f);
    }
}
