namespace Bixie.Game.Framework;

/// <summary>Helpers over widgets. A tween that they start on a widget can be killed by that widget.</summary>
public static partial class QXWidgetTools
{
    public static SceneObject? GetActiveUIRootGameObject() => Scenes.Find("UI Root");

    public static UIRoot? GetActiveUIRoot() => GetActiveUIRootGameObject()?.Get<UIRoot>();

    /// <summary>Adds a child, named after the sprite, that shows it at its own size.</summary>
    public static SpriteWidget AddSprite(SceneObject go, Atlas atlas, string spriteName, int depth) =>
        new SceneObject(spriteName, go).Add(new SpriteWidget { Sprite = atlas[spriteName], Depth = depth });

    /// <summary>Adds a button the size of its sprite, whose click calls a <see cref="CallableAttribute"/> method.</summary>
    public static SceneObject AddButton(
        SceneObject parent, Atlas atlas, string spriteName, int depth, Component? onClickTarget, string onClickMethod)
    {
        var button = new SceneObject(spriteName, parent);
        button.Add(new BoxCollider2D { Size = AddSprite(button, atlas, spriteName, depth).Size });
        button.Add<PressScale>();
        var clicks = button.Add<Button>().OnClick;
        if (onClickTarget is not null)
            clicks.Add(new() { Target = onClickTarget.Owner, Method = onClickMethod });
        return button;
    }

    public static SpriteWidget CloneSprite(SpriteWidget fromSprite, SceneObject toParent, int depth) =>
        new SceneObject(fromSprite.Owner.Name + Template.InstanceSuffix, toParent)
            .Add(new SpriteWidget { Sprite = fromSprite.Sprite, Size = fromSprite.Size, Depth = depth });
}
