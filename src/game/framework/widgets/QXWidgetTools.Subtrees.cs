namespace Bixie.Game.Framework;

public static partial class QXWidgetTools
{
    /// <summary>Fades every active widget of a subtree out.</summary>
    /// <param name="stopAllAction">Kills each widget's tweens first.</param>
    /// <param name="inactive">
    /// Deactivates <paramref name="inActiveGo"/>, or else <paramref name="go"/>, when the first widget on the line of first
    /// children has faded. Without a widget on that line nothing is deactivated.
    /// </param>
    public static void FadeOutChildren(
        SceneObject go, float time, bool stopAllAction, bool inactive, SceneObject? inActiveGo = null)
    {
        if (!go.Active)
            return;

        inActiveGo ??= go;
        if (go.Get<Widget>() is { } widget)
        {
            Fade(widget, 0, time, stopAllAction).OnComplete(inactive ? () => inActiveGo.Active = false : null);
            inactive = false;
        }

        foreach (var (index, child) in go.Children.Index())
            FadeOutChildren(child, time, stopAllAction, inactive && index == 0, inActiveGo);
    }

    /// <summary>
    /// Fades every active widget of a subtree in from nothing; with <paramref name="active"/> it activates the top first.
    /// </summary>
    public static void FadeInChildren(SceneObject go, float time, bool stopAllAction, bool active)
    {
        go.Active |= active;
        if (!go.Active)
            return;

        if (go.Get<Widget>() is { } widget)
        {
            widget.Alpha = 0;
            Fade(widget, 1, time, stopAllAction);
        }

        foreach (var child in go.Children)
            FadeInChildren(child, time, stopAllAction, active: false);
    }

    public static void TintToChildren(SceneObject go, Color color, float time)
    {
        foreach (var widget in go.GetAllInChildren<Widget>())
        {
            Tween.Kill(widget);
            widget.TintTo(color, time);
        }
    }

    public static void SetChildrenZOrder(SceneObject go, int offset) =>
        go.GetAllInChildren<Widget>().ForEach(widget => widget.Depth += offset);

    /// <summary>Gives every sprite widget the sprite of the same name from another atlas, where that has one.</summary>
    public static void ChangeChildrenUISpriteAtlas(SceneObject? go, Atlas atlas)
    {
        foreach (var widget in go?.GetAllInChildren<SpriteWidget>() ?? [])
            widget.Sprite = atlas.FindSprite(widget.SpriteName) ?? widget.Sprite;
    }

    private static Motion Fade(Widget widget, float alpha, float time, bool stopAllAction)
    {
        if (stopAllAction)
            Tween.Kill(widget);
        return widget.FadeTo(alpha, time);
    }
}
