namespace Bixie.Engine;

/// <summary>A window, square or rounded, through which alone the renderers on and below its object are seen.</summary>
public sealed class WindowMask : Component, IClipping
{
    /// <summary>In the object's own space.</summary>
    [Authored(Main = true)]
    public Rect Area { get; set; }

    /// <summary>Of the corners; half the size of a square makes a circle.</summary>
    [Authored]
    public float Radius { get; set; }

    Rect? IClipping.ClipArea => Area;

    float IClipping.ClipRadius => Radius;
}
