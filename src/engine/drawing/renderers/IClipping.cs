namespace Bixie.Engine;

/// <summary>A component that hides whatever the renderers on and below its object draw outside an area.</summary>
public interface IClipping
{
    /// <summary>In the object's own space; null lets everything through.</summary>
    Rect? ClipArea { get; }

    float ClipRadius => 0;
}
