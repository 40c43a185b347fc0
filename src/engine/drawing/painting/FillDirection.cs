namespace Bixie.Engine;

/// <summary>The way a filled sprite grows as its amount goes from 0 to 1.</summary>
public enum FillDirection
{
    Right,
    Left,
    Up,
    Down,

    /// <summary>Like a clock's hand, from twelve.</summary>
    Clockwise,
    Anticlockwise,
}
