namespace Bixie.Engine;

/// <summary>
/// Shrinks its object on a screen narrower than the width that its content needs, so that what is laid out for a wide
/// screen stays whole on a 4:3 one. Its own scale is the layout's: animate what lies below it, or scale it in proportion to
/// <see cref="Share"/>, as a dialog's pop does.
/// </summary>
public sealed class FitWidth : Component
{
    /// <summary>In widget units.</summary>
    [Authored(Main = true)]
    public float Width { get; set; } = Screen.DesignWidth;

    /// <summary>The share of its size that it keeps on this screen.</summary>
    public float Share => Math.Min(1, Screen.Aspect * UIRoot.Height / Width);

    protected override void OnEnable() => Owner.LocalScale = new(Share);
}
