namespace Bixie.Game.Bubble;

/// <summary>The six sides of a cell. Every walk tries them in this order, so it is also the order in which balls pop.</summary>
public enum HexSide
{
    LeftDown,
    Left,
    LeftUp,
    RightUp,
    Right,
    RightDown,
}
