namespace Bixie.Game.Toolkit;

/// <summary>Hit tests, sprite swaps and switches for widgets.</summary>
public static class NqWidgetTools
{
    /// <summary>On a screen wider than this, what is anchored to the sides stays within this shape.</summary>
    private const float WidestAspect = 2;

    /// <summary>Whether a point is on an object's widget, edges included.</summary>
    public static bool UIWidghtOverlapPoint(SceneObject target, Vector3 worldPoint) =>
        target.Get<Widget>()?.Contains(worldPoint) ?? false;

    /// <summary>The same for the object and every active one below it.</summary>
    public static bool UIWidghtOverlapPointRecursively(SceneObject target, Vector3 worldPoint) =>
        target.ActiveSubtree().Any(part => UIWidghtOverlapPoint(part, worldPoint));

    /// <summary>Whether a sprite widget's alpha at a point is below a value. Outside it everything is transparent.</summary>
    public static bool IsTransparentPixelUISpriteAtPoint(SpriteWidget sprite, Vector3 worldPoint, float alphaValue) =>
        !sprite.Contains(worldPoint) || sprite.AlphaAt(worldPoint) < alphaValue;

    /// <summary>
    /// Shows another sprite at that sprite's own size. The object's scale goes back to 1 unless it is to be kept.
    /// </summary>
    public static void ChangeUISprite(
        SpriteWidget target, string newSpriteName, bool isKeepCurrentScale = true, Atlas? newAtlas = null)
    {
        var scale = target.Owner.LocalScale;
        target.Atlas = newAtlas ?? target.Atlas;
        target.SpriteName = newSpriteName;
        target.MakePixelPerfect();
        if (isKeepCurrentScale)
            target.Owner.LocalScale = scale;
    }

    public static void SetUIWidgetDepthRecursively(SceneObject target, int depth)
    {
        foreach (var widget in target.GetAllOnActive<Widget>())
            widget.Depth = depth;
    }

    public static void SetColliderEnabledRecursively(SceneObject target, bool value)
    {
        foreach (var collider in target.GetAllOnActive<Component>().Where(part => part is Collider2D or Collider3D))
            collider.Enabled = value;
    }

    /// <summary>Moves an anchor on the left or right inwards on a very wide screen. Each call moves it again.</summary>
    public static void SetUIAnchorInSafeArea(Anchor anchor)
    {
        var margin = Math.Max(0, Screen.Width - WidestAspect * Screen.Height) / 2;
        anchor.PixelOffset += Vector2.UnitX * float.Lerp(margin, -margin, anchor.Side.Fraction.X);
    }

    /// <summary>The same for every anchor on and below an object, active or not.</summary>
    public static void SetUIAnchorInSafeArea(SceneObject? root) =>
        root?.GetAllInChildren<Anchor>().ForEach(SetUIAnchorInSafeArea);
}
