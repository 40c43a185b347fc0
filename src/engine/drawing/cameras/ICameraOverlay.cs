namespace Bixie.Engine;

/// <summary>A component on a camera's object that draws over all that the camera has drawn.</summary>
public interface ICameraOverlay
{
    /// <summary>The painter's units are fractions of the screen, from its bottom left. It must not change the scene.</summary>
    void DrawOver(Painter painter);
}
