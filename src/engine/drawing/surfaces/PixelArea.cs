namespace Bixie.Engine;

/// <summary>A block of a surface's pixels, counted from its top left: laid out as a window system's rectangles are.</summary>
public readonly record struct PixelArea(int X, int Y, int Width, int Height);
