namespace Bixie.Engine;

/// <summary>The top of a widget tree. It scales the tree so that any screen is 768 widget units and 2 world units high.</summary>
public sealed class UIRoot : Component
{
    public const float Height = Screen.DesignHeight;
    public const float UnitsPerWorldUnit = Height / 2;

    /// <summary>Widget units in one screen pixel.</summary>
    public float PixelSize => Height / Screen.Height;

    /// <summary>The screen, in widget units.</summary>
    public Vector2 Size => Screen.Size * PixelSize;

    protected override void OnCreate() => Owner.LocalScale = new(1 / UnitsPerWorldUnit);
}
